/*
 * Builds the surroundings of one outing from its seed: the entrance, the saved data, a local
 * server and the text the camera sees. CreateAsync must be used to make one, since it starts the
 * server and adds the tournament scripts; Setup then configures the app, and EnterAsync clicks
 * through to the entrance. During the outing the monkey calls the remaining methods to move the
 * camera, break the server, block the disk or swap the catalogue. Their choices draw on one
 * generator, so their order matters when a seed is repeated.
 */
using Gloamreach.App.Tests.Accounts;
using Gloamreach.App.Tests.CrewBuilder;
using Gloamreach.App.Tests.Encounters;
using Gloamreach.App.Tests.Sharing;
using Gloamreach.DevServer;
using Gloamreach.Rules;
using Gloamreach.Sharing;
using Gloamreach.Storage;

namespace Gloamreach.App.Tests;

/// <summary>What surrounds the app on one outing: saved things, a server, a camera and a catalogue that changes.</summary>
internal sealed class MonkeyWorld : IAsyncDisposable
{
    private const string CrewName = "Night Assize";

    private static readonly Catalogue Shipped = AppSetup.ShippedCatalogue;

    private static readonly string[] Scripts =
        ["SaveCrew.php", "SaveCrewModel.php", "RetrieveCrews.php", "RetrieveCrewModel.php", "DeletePlayerCrew.php"];

    private readonly CameraRig _camera = new();
    private readonly DevWebApi _api;
    private readonly Random _random;
    private readonly int _seed;
    private readonly Entrance _entrance;

    private MonkeyWorld(DevWebApi api, int seed) =>
        (_api, _seed, _random, _entrance) = (api, seed, new Random(seed), EntranceOf(seed));

    /// <summary>
    /// A first run gets no saved data; other entrances are given what Fill makes.
    /// </summary>
    public AppSetup Setup => new AppSetup
    {
        Seed = _seed,
        Settings = new([_camera.Setting]),
        IsFirstRun = _entrance == Entrance.FirstRun,
        UserData = _entrance == Entrance.FirstRun ? null : Fill,
    }.Using(_api);

    public bool HasDiskFailed { get; private set; }

    /// <summary>
    /// Seeds go round the 15 entrances: 1 and 16 both give CrewList. The cast to uint keeps a
    /// negative seed from giving a negative index.
    /// </summary>
    public static Entrance EntranceOf(int seed) => (Entrance)((uint)seed % Enum.GetValues<Entrance>().Length);

    public static async Task<MonkeyWorld> CreateAsync(int seed)
    {
        var world = new MonkeyWorld(await DevWebApi.Start(), seed);
        new TournamentScripts(DemoEvent.Create(Shipped)).AddTo(world._api);
        // Gives the camera something to see before the app first looks.
        world.MoveCamera();
        return world;
    }

    /// <summary>What the entry of that name is waiting for, if chance would never type it.</summary>
    public static string? RightAnswer(string? entry) => entry switch
    {
        "Username" => DemoAccount.Wren.Username,
        "Password" or "Confirm password" => DemoAccount.Wren.Password,
        "Email address" => "someone@example.org",
        "Event id" => DemoEvent.Id.ToString(),
        _ => null,
    };

    public async Task EnterAsync(AppDriver app)
    {
        // Tournament and CrewList are always logged in, FirstRun never, and the others half of the
        // time.
        if (_entrance is Entrance.Tournament or Entrance.CrewList || (_entrance is not Entrance.FirstRun && _random.Next(2) == 0))
        {
            await app.LogInAsync(DemoAccount.Wren);
        }

        switch (_entrance)
        {
            case Entrance.Editor or Entrance.ModelPicker or Entrance.UpgradePicker:
                app.OpenSavedCrew(CrewName);
                break;
            case Entrance.Score or Entrance.TrackedCrew or Entrance.CardInPlay:
                app.Resume();
                break;
            case Entrance.Tournament:
                app.ClickEach("ENCOUNTERS", "JOIN EVENT");
                app.Fill("Event id", DemoEvent.Id.ToString());
                app.Click("RETRIEVE EVENT");
                await app.UntilShownAsync("Round 2");
                break;
        }

        // These clicks follow on from the switch above. Entrances already reached there, such as
        // Score and Editor, need none, and neither does Login if the coin toss has logged in
        // already.
        app.ClickEach(_entrance switch
        {
            Entrance.CrewList => ["CREWS"],
            Entrance.ModelPicker => ["+ ADD RECRUIT"],
            Entrance.UpgradePicker => [TrackerPage.Leader.Name, "Upgrade"],
            Entrance.Collection => ["COLLECTION"],
            Entrance.EncounterList => ["ENCOUNTERS"],
            Entrance.NewEncounter => ["ENCOUNTERS", "NEW ENCOUNTER"],
            Entrance.Formats => ["FORMATS"],
            Entrance.TrackedCrew => ["Player 1"],
            Entrance.CardInPlay => ["Player 1", TrackerPage.Leader.Name],
            Entrance.Settings => ["SETTINGS"],
            Entrance.Login when !app.Manager.Online.Session.UserIsAuthenticated => ["LOGIN"],
            _ => [],
        });
    }

    /// <summary>
    /// Crews and encounters are each shown 2 times in 6, the event id and the fixed text once each.
    /// </summary>
    public void MoveCamera() => _camera.PointAtCodeOf(_random.Next(6) switch
    {
        0 or 1 => CrewShareText.CreateCrewString(AnyCrew("Scanned")),
        2 or 3 => EncounterShareText.CreateEncounterString(TrackerPage.NewGame()),
        4 => DemoEvent.Id.ToString(),
        _ => "N:Torn,F:Vellard,Crew~MId:12",
    });

    /// <summary>
    /// The fault is set with a random count of 0 to 2 for after, so it need not strike at the same
    /// point each time.
    /// </summary>
    public void UpsetServer() =>
        _api.Break(_random.Pick(Scripts), _random.Pick(Enum.GetValues<Fault>()), after: _random.Next(3));

    /// <summary>Makes every write of the user data fail, or lets them succeed again.</summary>
    public void SetDiskFull(AppDriver app, bool isFull)
    {
        HasDiskFailed |= isFull;
        // A directory in the place of the temporary file makes writing that file fail.
        // CreateDirectory accepts one that exists, so filling twice does no harm, and freeing a
        // disk that was never full just makes the directory and deletes it.
        var obstacle = Directory.CreateDirectory(app.Files.PathOf(FileIOWrapper.USERDATA_FILENAME + ".tmp"));
        if (!isFull)
        {
            obstacle.Delete();
        }
    }

    /// <summary>Swaps one of the four lists for new records, as an update does; some or all may be gone.</summary>
    public void ReloadCatalogue(AppDriver app)
    {
        // The chance for each record to stay: all stay in 2 cases of 6, about half in 2, about
        // nine tenths in 1 and none in 1.
        var share = _random.Pick([1, 1, 0.9, 0.5, 0.5, 0]);
        var store = app.Manager.Local.Catalogue;
        switch (_random.Next(6))
        {
            case 0 or 1:
                // Clones are new objects, so code that compares models by reference, or holds on
                // to an old one, is put to the test.
                store.Replace(models: Kept(Shipped.Models).ConvertAll(model => model.Clone()));
                break;
            case 2 or 3:
                store.Replace(upgrades: Kept(Shipped.Upgrades).ConvertAll(upgrade => upgrade.Clone()));
                break;
            case 4:
                store.Replace(formats: Kept(Shipped.Formats).ConvertAll(format => format.Clone()));
                break;
            default:
                store.Replace(references: Kept(Shipped.References));
                break;
        }

        // NextDouble is below 1 and never below 0, so a share of 1 keeps every record and a share
        // of 0 keeps none.
        List<T> Kept<T>(IEnumerable<T> records) => [.. records.Where(_ => _random.NextDouble() < share)];
    }

    public ValueTask DisposeAsync()
    {
        _camera.Dispose();
        return _api.DisposeAsync();
    }

    /// <summary>
    /// Saves a mix of usual and awkward data: random crews, a game under way, an encounter with no
    /// crews given, and a crew whose cards are made up here and not taken from the shipped
    /// catalogue.
    /// </summary>
    private void Fill(UserData data, Catalogue catalogue)
    {
        var game = TrackerPage.NewGame();
        var lost = Make.Crew(Make.Master("Withdrawn"), Make.Model("Forgotten")).With(crew => crew.Name = "Of Another Age");
        // Crews are cloned where they appear twice, so that an edit to the saved crew does not
        // reach the one in the encounter.
        data.Crews = [game.Player1Crew!.Clone(), AnyCrew("Motley"), AnyCrew("Rabble"), lost];
        data.Crews[0].SoulstonePool = 50;
        data.Encounters =
        [
            game,
            new Encounter { Id = Make.IdOf("bare"), SoulstonePool = 35 }.Drawn(catalogue, SetupSteps.Paired),
            TrackerPage.NewGame("Grudge").With(other => (other.Id, other.Player2Crew) = (Make.IdOf("grudge"), lost.Clone())),
        ];
        data.UserFormats =
            [new UserFormat { Id = Make.IdOf("league"), UserSelectedName = "League Night" }.Drawn(catalogue, SetupSteps.Standard)];
        data.UseWounds = _random.Next(2) == 0;
    }

    // Any cards at all, as a player who breaks the rules may have hired them.
    private Crew AnyCrew(string name)
    {
        var leader = _random.Pick([.. Shipped.Models.Where(model => model.Station == Station.Master)]);
        // GetItems may draw the same card again, so a crew has 0 to 5 further cards, perhaps with
        // duplicates.
        var crew = Make.Crew(leader, _random.GetItems<ModelCard>([.. Shipped.Models], _random.Next(6)));
        (crew.Id, crew.Name, crew.Faction, crew.SoulstonePool) = (Make.IdOf(name), name, leader.Factions[0], 50);
        // The upgrade is cloned because Shipped is shared by all outings and must not change with
        // a crew.
        _random.Pick([.. crew.AllMembers()]).Upgrades.Add(_random.Pick(Shipped.Upgrades).Clone());
        return new CrewDraft(Shipped, crew).ToCrew();
    }
}
