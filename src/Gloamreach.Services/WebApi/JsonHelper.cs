using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Gloamreach.Services;

/// <summary>
/// Reads the web API's answers. A blank answer or a JSON null is no value and no error; anything else that is not the
/// expected JSON is the error <see cref="Answer.Unreadable"/>. Missing members keep their defaults, unknown ones are ignored.
/// </summary>
public static class JsonHelper
{
    private static readonly JsonSerializerOptions Exact = new()
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { JsonContracts.TreatNullAsMissing } },
    };

    private static readonly JsonSerializerOptions Relaxed = new(Exact)
    {
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    private static readonly JsonSerializerOptions Pretty = new(Exact) { WriteIndented = true };

    /// <summary>Matches member names letter for letter.</summary>
    public static Answer<T> ReadExact<T>(this Answer<string> answer)
        where T : class => Read(answer, json => JsonSerializer.Deserialize<T>(json, Exact));

    /// <summary>Matches member names whatever their letter case.</summary>
    public static Answer<T> ReadRelaxed<T>(this Answer<string> answer)
        where T : class => Read(answer, json => JsonSerializer.Deserialize<T>(json, Relaxed));

    /// <summary>Reads an array of rows, matching member names letter for letter.</summary>
    public static Answer<T[]> ReadRows<T>(this Answer<string> answer) => Read(answer, json => FromJson<T>(json, isJsonArray: true));

    /// <summary>Wraps the text as an object whose one member, Items, is the text, so that an array reads as a wrapper.</summary>
    public static string FixJson(string value) => $"{{\"{nameof(Wrapper<>.Items)}\":{value}}}";

    /// <summary>
    /// The items of a wrapper object, or of an answer that is one JSON array. An array is wrapped only once it is known to be
    /// one whole value: text after it, such as an error member, would otherwise read as part of the wrapper.
    /// </summary>
    /// <exception cref="JsonException">The text is not the expected JSON.</exception>
    public static T[]? FromJson<T>(string json, bool isJsonArray) =>
        JsonSerializer.Deserialize<Wrapper<T>>(isJsonArray ? FixJson(OneValue(json)) : json, Exact)?.Items;

    public static string ToJson<T>(T[] items, bool prettyPrint = false) =>
        JsonSerializer.Serialize(new Wrapper<T>(items), prettyPrint ? Pretty : Exact);

    private static string OneValue(string json)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json));
        if (!reader.Read() || !reader.TrySkip() || reader.Read())
        {
            throw new JsonException("The answer is not one JSON value.");
        }

        return json;
    }

    private static Answer<T> Read<T>(Answer<string> answer, Func<string, T?> read)
        where T : class
    {
        if (answer.Failed || string.IsNullOrWhiteSpace(answer.Value))
        {
            return new Answer<T>(answer.Error, null);
        }

        try
        {
            var value = read(answer.Value);
            JsonContracts.RefuseNullEntries(value);
            return Answer.Of(value);
        }
        catch (JsonException)
        {
            return Answer.Failure<T>(Answer.Unreadable);
        }
    }

    private sealed record Wrapper<T>(T[]? Items);
}
