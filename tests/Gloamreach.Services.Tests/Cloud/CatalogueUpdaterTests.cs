/*
 * Follows the updater through its two steps: a version check that finds which tables are behind
 * the cloud, and a sync that loads those tables. Check publishes a catalogue with the given cloud
 * versions, restarts the device at a later time and runs the version check, which has to come
 * before the sync. Local versions, the time of the last check and loaded tables are kept in the
 * device's folder, so a later restart shows what was really stored.
 */
namespace Gloamreach.Services.Tests;

public sealed class CatalogueUpdaterTests(MotoServer moto) : CloudTest(moto)
{
    /// <summary>
    /// An hour more than the day that must pass before the next check is due.
    /// </summary>
    private static readonly TimeSpan OverADay = TimeSpan.FromHours(25);

    private static readonly Catalogue Published =
        new([Make.Model("Newcomer")], [Make.Upgrade("Novelty")], [new Format { Id = Make.IdOf("format") }]);

    /// <summary>
    /// Looked up on each use, because the restart inside Check puts a new updater in place.
    /// </summary>
    private CatalogueUpdater Updater => Device.Online.Updater;

    /// <summary>
    /// The local Models version is 11 throughout. After 25 hours a cloud version of 12 is behind
    /// and shown; after 23 hours no check is made, so 11 stays. A cloud version of 10 is shown but
    /// does not count as newer. A Reference table with no local version is behind at 1, a table
    /// name the program does not know is ignored, and without a Models row the display falls to 0.
    /// </summary>
    [Theory]
    [InlineData(25, TableNames.Models, 12, false, "Database Version - 12")]
    [InlineData(23, TableNames.Models, 12, true, "Database Version - 11")]
    [InlineData(25, TableNames.Models, 11, true, "Database Version - 11")]
    [InlineData(25, TableNames.Models, 10, true, "Database Version - 10")]
    [InlineData(25, TableNames.Reference, 1, false, "Database Version - 0")]
    [InlineData(25, "Characteristics", 12, true, "Database Version - 0")]
    public async Task AfterADayATableThatIsOlderOrUnknownHereIsFoundBehind(
        int hours, string table, int version, bool current, string shown)
    {
        Device.Local.Versions.UpdateVersion(new Versioning(TableNames.Models, 11));

        await Check(TimeSpan.FromHours(hours), new Versioning(table, version));

        Assert.Equal((current, shown), (Updater.AllDataUpdated, Updater.DatabaseVersionDisplay));
        // The check compares versions only; no table is loaded until the sync.
        Assert.Empty(Device.Local.Catalogue.Current.Models);
    }

    [Fact]
    public async Task OnlyASuccessfulCheckPutsTheNextOneOff()
    {
        var firstRun = Device.Local.Files.LoadLastSuccessfulVersionCheck();
        await Check(OverADay);
        await Cloud.Tables.DeleteTableAsync(TableNames.Version);

        await Check(OverADay);

        // The first check moved the stored time on by 25 hours. The second ran 50 hours after the
        // first run and failed, so the time stays where it was and the next start tries again.
        Assert.Equal(firstRun + OverADay, Device.Local.Files.LoadLastSuccessfulVersionCheck());
        Assert.NotEmpty(Device.ErrorLog);
        Assert.True(Updater.AllDataUpdated);
    }

    [Fact]
    public async Task AnUpdateReplacesTheTablesThatAreBehindForGood()
    {
        await Check(OverADay, new Versioning(TableNames.Models, 12, 9));
        var announced = 0;
        // Subscribed after Check, since its restart replaces Device.Local and would leave the
        // handler on the old catalogue.
        Device.Local.Catalogue.OnModelsAvailable += () => announced++;

        await Updater.SyncCloudDataToLocal();

        Assert.Equal([new WarningLine("Models Loaded....")], Updater.WarningLines);
        Assert.Equal((true, 1), (Updater.AllDataUpdated, announced));
        // The cloud holds an upgrade too, but no version was published for that table, so it is
        // not fetched.
        Assert.Empty(Device.Local.Catalogue.Current.Upgrades);
        // Restarts the device, so the assertions after it read what was stored and not what the
        // sync left in memory.
        await Check(OverADay);
        Assert.True(Updater.AllDataUpdated);
        Assert.Equal(new Versioning(TableNames.Models, 12, 9), Device.Local.Versions.Find(TableNames.Models));
        Assert.NotNull(Device.Local.Catalogue.Current.FindModel("Newcomer"));
    }

    [Fact]
    public async Task AFailedReloadSaysSoAndLeavesTheOthersAlone()
    {
        await Check(OverADay, new Versioning(TableNames.Models, 2), new Versioning(TableNames.Upgrades, 2));
        // Deleted after the check, so both tables are already known to be behind and just the
        // reload of this one fails.
        await Cloud.Tables.DeleteTableAsync(TableNames.Upgrades);

        await Updater.SyncCloudDataToLocal();

        // Sorted by text, so the order in which the two reloads add their lines does not matter.
        Assert.Equal(
            [new("Models Loaded...."), new("There was an error loading upgrade data.", HasFailed: true)],
            Updater.WarningLines.OrderBy(line => line.Text));
        Assert.False(Updater.AllDataUpdated);
        Assert.Equal([TableNames.Models], Device.Local.Versions.LocalDataVersions.Select(version => version.TableName));
        Assert.NotEmpty(Device.ErrorLog);
    }

    /// <summary>
    /// While the file is blocked the stored version stays 0 for both tables, so a restart would
    /// find them behind again. Models still count as current for this run and formats do not. The
    /// second sync, with the file free, brings either table to version 2.
    /// </summary>
    [Theory]
    [InlineData(TableNames.Models, FileIOWrapper.MODELS_FILENAME, true)]
    [InlineData(TableNames.Formats, FileIOWrapper.FORMATS_FILENAME, false)]
    public async Task AVersionMovesOnlyWhenItsFileWasWritten(string table, string file, bool currentForThisRun)
    {
        await Check(OverADay, new Versioning(table, 2));

        using (Device.Block(file))
        {
            await Updater.SyncCloudDataToLocal();
        }

        Assert.Equal((0, currentForThisRun), (Device.Local.Versions.Find(table).CurrentVersion, Updater.AllDataUpdated));
        await Updater.SyncCloudDataToLocal();
        Assert.Equal((2, true), (Device.Local.Versions.Find(table).CurrentVersion, Updater.AllDataUpdated));
    }

    private async Task Check(TimeSpan later, params Versioning[] cloudVersions)
    {
        await Cloud.Publish(Published, cloudVersions);
        Device.Restart(later);
        await Updater.LoadVersionFromCloudDataStore();
    }
}
