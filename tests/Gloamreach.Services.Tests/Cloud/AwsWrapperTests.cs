/*
 * Runs the cloud wrapper against a moto server, which plays the part of AWS for tables and stored
 * objects. Catalogues and pictures are put there through the Cloud helper and read back through
 * the wrapper, while account and user records are both saved and loaded by the wrapper. A failed
 * read is expected as a failed Answer and not as an exception; the listing methods write their
 * failures into the text they stream.
 */
using System.Text.Json;
using Gloamreach.ContentPacker;

namespace Gloamreach.Services.Tests;

public sealed class AwsWrapperTests(MotoServer moto) : CloudTest(moto)
{
    private AwsWrapper Aws => Device.Online.Cloud;

    [Fact]
    public async Task ACatalogueOfSeveralPagesComesBackAsItWasStored()
    {
        var shipped = CompiledCatalogue.Compile(Repository.PathOf("content")).Catalogue;
        // Each text takes 240,000 bytes in UTF-8, so six of them come to about 1.4 MB, more than
        // the 1 MB a single DynamoDB scan returns. The triggers are unsorted, repeated, empty and
        // full of characters that need escaping, so storing them as a set or escaping them badly
        // would show.
        var bulky = Enumerable.Range(0, 6).Select(number => Make.Model($"Bulky {number}").With(card => card.AttackActions.Add(
            new CardAction { ActionText = new string('é', 120_000), Triggers = ["z", "a", "z", "", "\"m\"\n\\"] })));
        // An empty list and a null must stay different, since the comparison below sees [] and
        // null as different texts.
        var odd = Make.Upgrade("Odd").WithRestrictions(new UpgradeRestriction { AbilityRestrictions = [], ModelRestriction = null });
        var stored = shipped.With([.. shipped.Models, .. bulky], [.. shipped.Upgrades, odd]);
        await Cloud.Publish(stored, []);
        // Shows that one scan does not return the whole table; without this the test could pass
        // with a wrapper that reads just the first page.
        Assert.NotEmpty((await Cloud.Tables.ScanAsync(TableNames.Models, new List<string>())).LastEvaluatedKey);

        // All four loads are started before the first is awaited, so they overlap on the same
        // wrapper.
        var (models, upgrades) = (Aws.LoadModelsFromDataStore(), Aws.LoadUpgradesFromDataStore());
        var (formats, references) = (Aws.LoadFormatsFromDataStore(), Aws.LoadReferencesFromDataStore());
        var loaded = new Catalogue((await models).Value, (await upgrades).Value, (await formats).Value, (await references).Value);

        Assert.Equal(JsonSerializer.Serialize(stored), JsonSerializer.Serialize(loaded));
    }

    [Fact]
    public async Task AnEmptyTableIsAnEmptyListAndAMissingOneAnError()
    {
        await Cloud.Tables.DeleteTableAsync(TableNames.Formats);

        Assert.Empty((await Aws.LoadModelsFromDataStore()).Value!);
        Assert.True((await Aws.LoadFormatsFromDataStore()).Failed);
    }

    [Fact]
    public async Task SavedRecordsAreFoundByTheirKeys()
    {
        var account = new UserInfo { Id = Guid.NewGuid(), PhoneNumbers = ["2", "1"], Addresses = [new("1 Quay", "", null, "7")] };
        var data = new UserData { User_Id = account.Id, Crews = [Make.Crew(Make.Master("Warden"))], ShowTutorials = { ["Help"] = true } };

        Assert.Equal("", await Aws.SaveUserInfoToDataStore(account));
        Assert.Equal("", await Aws.SaveUserDataToDataStore(data));

        Assert.Equivalent(account, (await Aws.RetrieveUserAccountInfoByUserId(account.Id.ToString())).Value, strict: true);
        Assert.Equivalent(data, Assert.Single((await Aws.LoadUserDataFromDataStore(account.Id)).Value!), strict: true);
        // An id without a record gives an answer that holds null, which callers can tell from a
        // failed request.
        Assert.Equal(Answer.Of<UserInfo>(null), await Aws.RetrieveUserAccountInfoByUserId(Guid.NewGuid().ToString()));
    }

    /// <summary>
    /// Zero bytes must give an empty array, not an error, and 40,000 may arrive in several reads,
    /// so a single read of the stream is not enough.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(40_000)]
    public async Task AnObjectIsReadWhole(int size)
    {
        var picture = new byte[size];
        // The fixed seed gives the same bytes on every run, so a failure can be repeated.
        new Random(1).NextBytes(picture);
        await Cloud.PutObject("models", "Tia Benaventalayered.jpg", picture);
        Device.CloudSettings.ModelImageBucketName = "models";

        var image = (await Aws.GetModelImage()).Value!;

        Assert.Equal("Tia Benaventalayered.jpg", image.Name);
        Assert.Equal(picture, image.Bytes);
    }

    [Fact]
    public async Task TheObjectStoreListsWhatItHasAndReportsWhatItLacks()
    {
        await Cloud.PutObject("pages", "map.jpg", [1]);

        Assert.True((await Aws.LoadReferenceImage("pages", "missing.jpg")).Failed);
        Assert.Contains("bucket = pages, created date = ", await Aws.GetBucketList().WholeTextAsync());
        Assert.Equal(
            "Fetching all the Objects from pages\nGot Response \nPrinting now \nmap.jpg\n",
            await Aws.GetModelImageNames("pages").WholeTextAsync());
        // The failure ends the streamed text instead of being thrown, so whoever reads the stream
        // has to look for it there.
        Assert.EndsWith("\nGot Exception \n", await Aws.GetModelImageNames("nowhere").WholeTextAsync());
    }
}
