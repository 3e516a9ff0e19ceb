/*
 * Runs the whole app against a local cloud that announces version 99 of some tables. Each test
 * publishes a catalogue holding one card, starts the app with an overdue version check, waits for
 * the warning and presses UPDATE. One test follows the update through to the crew builder; the
 * other deletes a table so that part of the update fails.
 */
using Gloamreach.DevServer;

namespace Gloamreach.App.Tests.Accounts;

public class CatalogueUpdateTests(MotoServer moto) : IClassFixture<MotoServer>
{
    private const string Warning = "Catalogue Out of Date";

    private static readonly ModelCard Newcomer = Make.Master("Aldous Newcomer");

    /// <summary>
    /// The stored date of the last check is 1970, so the check is due at start-up and the cloud's
    /// versions are compared.
    /// </summary>
    private static readonly AppSetup CheckDue = new() { Files = files => files.SaveLastVersionCheckToLocalStore(DateTime.UnixEpoch) };

    [AvaloniaFact]
    public async Task The_user_is_warned_updates_and_finds_the_new_model_in_the_picker()
    {
        using var cloud = await PublishAsync(new Versioning(TableNames.Models, 99));
        using var app = await AppDriver.StartAsync(CheckDue.Using(cloud));
        await app.UntilShownAsync(Warning);
        Assert.Contains("Database Version - 99", app.Texts);
        app.Screenshot("out-of-date");

        app.Click(Warning);
        Assert.Contains("Out of Date", app.Texts);
        app.Click("UPDATE");
        await app.UntilShownAsync("Up to Date");
        Assert.Contains("Models Loaded....", app.Texts);
        Assert.False(app.Shows("UPDATE"));
        app.Back();
        Assert.False(app.Shows(Warning));

        // A message that the models loaded is not enough: the new card must also reach the leader
        // picker, which draws on the reloaded catalogue.
        app.Click("CREWS");
        app.Click("NEW CREW");
        app.Click(Faction.Vellard.ToFactionDisplay());
        app.Click("CHOOSE A LEADER");
        app.Settle();
        app.Click("Masters");
        Assert.True(app.Shows(Newcomer.Name));
    }

    [AvaloniaFact]
    public async Task After_a_failed_reload_the_update_can_be_pressed_again()
    {
        using var cloud = await PublishAsync(new Versioning(TableNames.Models, 99), new Versioning(TableNames.Formats, 99));
        // Deleted after publishing, so the warning still appears and the models still load, but
        // the formats cannot.
        await cloud.Tables.DeleteTableAsync(TableNames.Formats);
        using var app = await AppDriver.StartAsync(CheckDue.Using(cloud));
        // Taken before the update, to show at the end that a failed reload leaves the formats as
        // they were.
        var formats = app.Catalogue.Formats;
        await app.UntilShownAsync(Warning);
        app.Click("SETTINGS");

        app.Click("UPDATE");
        await app.UntilShownAsync("There was an error loading format data.");
        await app.UntilShownAsync("Models Loaded....");
        app.Screenshot("update-failed");

        Assert.Contains("Out of Date", app.Texts);
        Assert.True(app.IsEnabled("UPDATE"));
        Assert.Equal(formats, app.Catalogue.Formats);
    }

    private async Task<DevCloud> PublishAsync(params Versioning[] versions)
    {
        var cloud = await DevCloud.Create(await moto.Address);
        await cloud.Publish(new Catalogue([Newcomer]), versions);
        return cloud;
    }
}
