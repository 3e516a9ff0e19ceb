/*
 * Starts the app on one device's files and checks what it logs, which catalogue it holds and what
 * it leaves in local storage. A test prepares those files either by writing them through the
 * device's file wrapper or by letting a first start store them and then changing some. It then
 * starts the app and compares the console, the catalogue in memory and the files read back. The
 * files outlive an app, so two starts on one device act as two runs of the program, and the first
 * must be disposed before its files are changed.
 */
using System.Globalization;
using Gloamreach.DamageSweep;

namespace Gloamreach.Storage.Tests;

public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test case, so no case sees files that
    /// another one left.
    /// </summary>
    private readonly Device _device = new();

    public void Dispose() => _device.Dispose();

    [Fact]
    public void The_first_run_takes_the_shipped_data_in_order_and_stores_it()
    {
        // The app is disposed at the end of the test body, and so before Dispose takes the device
        // away from under it.
        using var app = _device.Start();

        // The whole loading log is compared, so an added, lost or reordered step fails here. The
        // console is compared by its end alone, as it may hold other lines before that.
        Assert.Equal(
            "Loading App... \nAppManager Loading...\nImages Loaded......\nDatabase Version Loaded\nModels Loaded\nUpgrades Loaded\n"
            + "Formats Loaded\nReferences Loaded\nUser Data Loaded\n",
            app.LoadingLog.Text);
        Assert.EndsWith("Loading AppVersion...\nAppVersion Loaded.\nLoading User Data...\nUser Data Loaded.\n", app.Console.Text);
        Assert.Null(app.Console.LastAlert);
        // These read the files again rather than the app's memory, which proves that the first run
        // stored what it had loaded.
        Assert.Equal("Shipped", _device.Files.LoadModelsFromLocalStore()![0].Name);
        Assert.Equal(3, _device.Files.LoadVersionFromLocalStorage()![0].CurrentVersion);
        Assert.Equal(1.1m, _device.Files.LoadAppVersionFromLocalStore());
        Assert.Equal(app.Account.UserInfo.Id, _device.Files.LoadUserDataFromLocalStore()!.User_Id);
        Assert.True(File.Exists(_device.Files.PathOf(FileIOWrapper.LASTCHECK_FILENAME)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_start_removes_what_a_killed_save_left_half_written_and_nothing_else(bool areNamesDamaged)
    {
        // A first start puts the usual files in place, so that the second one differs from it just
        // by the leftovers.
        _device.Start().Dispose();
        // Each name stands for a picture whose save would go through that name plus ".tmp". "Map"
        // gives Map.tmp and "Ledger.tmp" gives Ledger.tmp.tmp, which are leftovers. The empty name
        // would give ReferenceImages/.tmp and "../notes" would give notes.tmp outside the folder,
        // and both of those must stay.
        var names = GraphSerializer.Serialize<List<string>>(["Map", "Ledger.tmp", "", "../notes"]);
        // Without its last two bytes the list can't be read, so nothing tells which files in
        // ReferenceImages are leftovers. The background list stays sound in both cases.
        File.WriteAllBytes(_device.Files.PathOf(FileIOWrapper.REFERENCE_IMAGE_NAMES_FILENAME), areNamesDamaged ? names[..^2] : names);
        File.WriteAllBytes(_device.Files.PathOf(FileIOWrapper.BACKGROUND_IMAGE_NAMES_FILENAME), GraphSerializer.Serialize<List<string>>(["Fen"]));
        string[] leftovers = [FileIOWrapper.USERINFO_FILENAME + ".tmp", FileIOWrapper.APPVERSION_FILENAME + ".tmp", "BackgroundImages/Fen.tmp"];
        string[] imageLeftovers = ["ReferenceImages/Map.tmp", "ReferenceImages/Ledger.tmp.tmp"];

        // A picture whose own name ends in ".tmp", and files that no save of this program leaves, one beside a name that leads out.
        string[] others = ["notes.tmp", "ReferenceImages/Map", "ReferenceImages/Ledger.tmp", "ReferenceImages/Stray.tmp", "ReferenceImages/.tmp"];
        Directory.CreateDirectory(_device.Files.PathOf("ReferenceImages"));
        Directory.CreateDirectory(_device.Files.PathOf("BackgroundImages"));
        foreach (var name in leftovers.Concat(imageLeftovers).Concat(others))
        {
            File.WriteAllText(_device.Files.PathOf(name), "part");
        }

        using var app = _device.Start();

        Assert.All(leftovers, name => Assert.False(File.Exists(_device.Files.PathOf(name)), name));
        // The reference leftovers survive exactly when the list of names is damaged, whereas
        // Fen.tmp and the two files in the root go either way.
        Assert.All(imageLeftovers, name => Assert.Equal(areNamesDamaged, File.Exists(_device.Files.PathOf(name))));
        Assert.All(others, name => Assert.True(File.Exists(_device.Files.PathOf(name)), name));
    }

    /// <summary>
    /// The stored version is compared with the running one: 1.4 under 1.5 takes the shipped list,
    /// while an equal or a higher stored version keeps the local one. Null stores no version at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("1.4", "1.5", "Shipped")]
    [InlineData("1.5", "1.5", "Local")]
    [InlineData("2", "1.5", "Local")]
    [InlineData(null, "1.0", "Local")]
    [InlineData("9", "1.2.3", "Shipped")]
    public void Only_a_newer_app_replaces_the_local_catalogue_whatever_the_locale(string? stored, string running, string expected)
    {
        // In German the point groups digits, so "1.5" read by the current culture would be 15.
        // That is above the stored 2, and the third case would wrongly take the shipped list.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        _device.Files.SaveModelsToLocalStore([Make.Model("Local")]);
        _device.Files.SaveVersionToLocalDataStore([new Versioning(TableNames.Models, 12)]);
        if (stored is not null)
        {
            _device.Files.SaveAppVersionToLocalStore(decimal.Parse(stored, CultureInfo.InvariantCulture));
        }

        using var app = _device.Start(running);

        Assert.Equal(expected, app.Catalogue.Current.Models[0].Name);
        // The table's own version stays at 12 in every case, even where the shipped models replace
        // the local ones.
        Assert.Equal(12, app.Versions.Find(TableNames.Models).CurrentVersion);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("a flipped byte")]
    [InlineData("a negative count under a sound checksum")]
    [InlineData("a text's length past the end under a sound checksum")]
    [InlineData("a sound file of models")]
    [InlineData("a sound list with a missing record")]
    public void A_truncated_damaged_or_foreign_catalogue_is_reported_and_reloaded(string damage)
    {
        _device.Start().Dispose();
        // The cost follows the empty name; at 0, the serialiser's reader took it for the name's length and read on.
        var free = Make.Upgrade("", cost: 0);
        var pastItsEnd = Device.WithTextPastItsEnd(GraphSerializer.Serialize(new List<Upgrade> { free }), free.Id);
        // The shipped list has one upgrade, whose count follows the 16-byte header as a
        // little-endian integer in bytes 16 to 19. Setting byte 19 to 0x80 sets the sign bit, so 1
        // becomes -2147483647. Resealing then lets the damage get past the checksum to the reader.
        // The last case reads well but holds a null record.
        _device.Change(FileIOWrapper.UPGRADES_FILENAME, bytes => damage switch
        {
            "cut short" => bytes[..^5],
            "a flipped byte" => [.. bytes[..^1], (byte)~bytes[^1]],
            "a negative count under a sound checksum" => Seal.Reseal([.. bytes[..19], 0x80, .. bytes[20..]]),
            "a text's length past the end under a sound checksum" => pastItsEnd,
            "a sound file of models" => GraphSerializer.Serialize(new List<ModelCard> { Make.Model("Stray") }),
            _ => GraphSerializer.Serialize(new List<Upgrade> { Make.Upgrade("Kept"), null! }),
        });

        using var app = _device.Start();

        Assert.Contains("Error Reading Upgrades From Local Storage: Exception Type - ", app.Console.Text);
        Assert.Contains("\n Trying to refresh data.\nUpgrades Reloaded. Please close the window.\n", app.Console.Text);
        Assert.Single(app.Catalogue.Current.Upgrades);
        // The reload must reach the disk as well, or the next start would meet the same damage.
        Assert.Single(_device.Files.LoadUpgradesFromLocalStore()!);
    }

    [Fact]
    public void A_sound_file_of_another_kind_in_place_of_a_catalogue_is_replaced_by_the_shipped_list_at_once()
    {
        _device.Start().Dispose();
        // The copied file is intact, so no check of its bytes can reject it; just the type of what
        // it holds is wrong. The references get a single record where a list belongs.
        File.Copy(_device.Files.PathOf(FileIOWrapper.UPGRADES_FILENAME), _device.Files.PathOf(FileIOWrapper.MODELS_FILENAME), true);
        _device.Change(FileIOWrapper.REFERENCES_FILENAME, _ => GraphSerializer.Serialize(new UserData()));

        using var app = _device.Start();

        Assert.Contains("Error Reading Models From Local Storage: Exception Type - InvalidCastException", app.Console.Text);
        Assert.Contains("Refrences Reloaded. Please close the window.", app.Console.Text);
        Assert.Equal("Shipped", Assert.Single(app.Catalogue.Current.Models).Name);
        Assert.Equal("Shipped", Assert.Single(app.Catalogue.Current.References).Category);
        Assert.Single(_device.Files.LoadModelsFromLocalStore()!);
    }

    [Fact]
    public void Start_up_goes_on_past_a_catalogue_that_cannot_be_written_and_a_missing_pack_strategy()
    {
        // The crew without a faction is dropped by the start, so finding one crew on disk later
        // shows that the start got as far as the user data.
        _device.Files.SaveUserDataToLocalStore(new UserData { Crews = [Make.Crew(leader: null), new Crew { Faction = Faction.None }] });
        _device.Ship("Formats", Device.Pack("Harrowline 2017", "Meddlework"), Device.Pack("Harrowline 2018"));
        _device.Block(FileIOWrapper.FORMATS_FILENAME);

        using var app = _device.Start();

        Assert.Contains(FileIOWrapper.FORMATS_FILENAME, app.Console.Text);
        Assert.Contains("Pluckaway", app.Console.Text);
        // Meddlework is still added, although Pluckaway, which the packs lack, was reported.
        Assert.Equal("Meddlework", Assert.Single(app.Catalogue.Current.Formats[1].Strategies).StrategyName);
        Assert.Single(_device.Files.LoadUserDataFromLocalStore()!.Crews);

        // The version stays behind, so that the next start takes the shipped formats again rather than an older app's file.
        Assert.Equal(decimal.MinValue, _device.Files.LoadAppVersionFromLocalStore());
    }

    [Fact]
    public void The_pack_strategies_are_added_once_at_every_start_and_never_stored()
    {
        _device.Start().Dispose();
        // The second start reads the formats that the first one stored. Had the pack strategies
        // been stored with them, they would show up twice here.
        using var app = _device.Start();

        Assert.Equal(
            ["Own", "Pluckaway", "Crownseeker", "Watch the Hoardpile", "Meddlework"],
            app.Catalogue.Current.Formats[1].Strategies.Select(strategy => strategy.StrategyName));
        Assert.Single(_device.Files.LoadFormatsFromLocalStore()![1].Strategies);
    }

    [Fact]
    public void A_missing_bundle_opens_the_error_window_when_a_picture_is_asked_for()
    {
        // A start by itself raises no alert, as the first test shows, so the alert below comes
        // from asking for the picture, which gives null instead of throwing.
        using var app = _device.Start();

        Assert.Null(app.Images.RetrieveModelImage("guard.jpg"));
        Assert.StartsWith("LOAD ASSET ASYNC \nMessage: ", app.Console.LastAlert);
    }
}
