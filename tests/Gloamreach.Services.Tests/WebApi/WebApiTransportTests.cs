/*
 * Checks how the transport writes values into requests, how it limits answers in time and size,
 * and how answers are read as rows or records. Tests that need a server start their own, while
 * those on bad addresses and on reading JSON do without. Failures come back as an Answer with an
 * error text, so the tests compare Error and Value instead of catching exceptions.
 */
using Microsoft.Extensions.Time.Testing;

namespace Gloamreach.Services.Tests;

public sealed class WebApiTransportTests
{
    private readonly FakeTimeProvider _time = new();

    [Fact]
    public async Task ValuesTravelInOrderAndInTheApisForms()
    {
        await using var api = await DevWebApi.Start();
        // This root ends in a slash and the other tests' roots do not; both forms must lead to the
        // same scripts.
        using var transport = new WebApiTransport(new WebApiSettings { Root = api.Root + "/" }, _time);
        api.Get("Echo.php", request => request.Text("Text"));
        // These characters have a meaning of their own in a query or lie outside ASCII, so the
        // text comes back whole only if it is escaped.
        const string awkward = "a&b=c +ü%20#";

        var echoed = await transport.GetAsync("Echo.php", ("Text", awkward));
        await transport.PostAsync(
            "Save.php", ("B", true), ("A", Faction.Bogwhits), ("N", int.MinValue), ("D", new DateTime(2026, 3, 4)), ("T", null));

        Assert.Equal(Answer.Of(awkward), echoed);
        // B stays ahead of A, so fields are not sorted. True becomes 1, an enum its number, a date
        // loses its time of day, and null is sent as an empty value instead of being left out.
        Assert.Equal("POST Save.php B=1&A=6&N=-2147483648&D=2026-03-04&T=", api.Requests[^1].ToString());
    }

    [Fact]
    public async Task SilenceBecomesAnErrorAfterThirtySeconds()
    {
        await using var api = await DevWebApi.Start();
        using var transport = new WebApiTransport(new WebApiSettings { Root = api.Root }, _time);
        var silence = api.Break("Slow.php", Fault.Silence);

        // Not awaited yet: with the clock standing still, the request could never end.
        var request = transport.GetAsync("Slow.php");
        await silence.Reached;
        // Written as a number and not as RequestTimeout.Limit, so a longer limit would leave the
        // request unanswered here.
        _time.Advance(TimeSpan.FromSeconds(30));

        Assert.Equal(RequestTimeout.Message, (await request).Error);
    }

    /// <summary>
    /// An answer of exactly the limit is still accepted; one character more is refused.
    /// </summary>
    [Theory]
    [InlineData(WebApiTransport.AnswerLimit, "")]
    [InlineData(WebApiTransport.AnswerLimit + 1, WebApiTransport.TooLong)]
    public async Task AnAnswerLongerThanTheLimitIsAnError(int length, string error)
    {
        await using var api = await DevWebApi.Start();
        using var transport = new WebApiTransport(new WebApiSettings { Root = api.Root }, _time);
        api.Get("Long.php", _ => new string('x', length));

        var answer = await transport.GetAsync("Long.php");

        Assert.Equal(error, answer.Error);
        // A refused answer carries no value, not a shortened text, so its length is null.
        Assert.Equal(error.Length == 0 ? length : null, answer.Value?.Length);
    }

    [Fact]
    public async Task AFloodIsCutOffSoonAfterTheLimit()
    {
        await using var api = await DevWebApi.Start();
        using var transport = new WebApiTransport(new WebApiSettings { Root = api.Root }, _time);
        var flood = api.Break("RetrieveCrews.php", Fault.Flood);

        Assert.Equal(WebApiTransport.TooLong, (await transport.PostAsync("RetrieveCrews.php")).Error);
        // Counts what the server got rid of before it was cut off. Less than half of the flood
        // shows that reading stops near the limit, instead of the whole answer being taken in and
        // measured afterwards; buffers on the way allow for some excess.
        Assert.InRange(await flood.Flooded, WebApiTransport.AnswerLimit, ScriptFault.FloodLength / 2);
    }

    /// <summary>
    /// An empty root, a scheme other than the web's and an address with no scheme are all refused,
    /// with no server needed to find out.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("file:///etc")]
    [InlineData("example.org/Scripts/php")]
    public async Task WithoutAWebAddressARequestFailsAtOnce(string root)
    {
        using var transport = new WebApiTransport(new WebApiSettings { Root = root }, _time);

        Assert.Equal(WebApiTransport.NoServer, (await transport.PostAsync("SaveCrew.php")).Error);
    }

    /// <summary>
    /// Unknown fields are ignored, but names must match in case, so the second row of the first
    /// example has an empty name and the joined text ends in a bar. An empty array gives an empty
    /// list, whereas blank or null gives no list and no error. Anything after the closing bracket
    /// makes the whole answer unreadable, even though the array before it is complete.
    /// </summary>
    [Theory]
    [InlineData("""[{"Name":"Night Watch","Extra":1},{"name":"wrong case"}]""", "", "Night Watch|")]
    [InlineData("[]", "", "")]
    [InlineData("  ", "", null)]
    [InlineData("null", "", null)]
    [InlineData("[null]", Answer.Unreadable, null)]
    [InlineData("""{"Name":"no array"}""", Answer.Unreadable, null)]
    [InlineData("<html>", Answer.Unreadable, null)]
    [InlineData("[{\"Name\":\"Night Watch\"}],\"error\":\"Query failed\"", Answer.Unreadable, null)]
    [InlineData("""[],"Items":[{"Name":"Night Watch"}]""", Answer.Unreadable, null)]
    public void RowsAreReadExactlyWithTheirSpaces(string json, string error, string? names)
    {
        var rows = Answer.Of(json).ReadRows<JsonCrew>();

        Assert.Equal(error, rows.Error);
        Assert.Equal(names, rows.Value is null ? null : string.Join('|', rows.Value.Select(row => row.Name)));
    }

    [Fact]
    public void ExactReadingGivesAValueRecordsNeverNullTextsTheirEmptyDefaultWhenMissingOrNull()
    {
        const string json = """
            {"Crews":[{"Leader":{"Conditions":[{"IsStackable":true,"CategoryNumber":2},{"Name":null,"Effect":null},
            {"Name":"Burning","Effect":"Takes 1 damage."}]}}]}
            """;

        var conditions = Answer.Of(json).ReadExact<UserData>().Value!.Crews[0].Leader!.Conditions;

        // The first condition lacks both texts and the second has them as null, yet both come out
        // as empty texts; missing numbers become 0.
        Assert.Equal(
            [new("", "", true, 0, 2), new("", "", false, 0, 0), new Condition("Burning", "Takes 1 damage.", false, 0, 0)],
            conditions);
    }

    [Fact]
    public void RelaxedReadingIgnoresLetterCaseAndKeepsDefaultsForNulls()
    {
        // "runningevent" and "NAME" are matched whatever their case, and the null leaves Players
        // as the empty list a new tournament starts with.
        var tournament = Answer.Of("""{"players":null,"runningevent":{"NAME":"Dusk Open"}}""").ReadRelaxed<Tournament>().Value!;

        Assert.Empty(tournament.Players);
        Assert.Equal("Dusk Open", tournament.RunningEvent!.Name);
    }
}
