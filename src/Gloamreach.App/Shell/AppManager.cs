/*
 * Wires the app's services and screens together and owns the local data and the online services.
 * The constructor makes the data, shell and online parts and starts the load in the background;
 * StartAsync shows the start screen, awaits that load and then opens up the menu. Most features
 * are properties that build themselves on first read and keep the result, so reading one also
 * builds whatever its constructor arguments name. Dispose waits for the load before it closes
 * anything.
 */
using Gloamreach.App.Accounts;
using Gloamreach.App.Cards;
using Gloamreach.App.Controls;
using Gloamreach.App.CrewBuilder;
using Gloamreach.App.Encounters;
using Gloamreach.App.Sharing;
using Gloamreach.Services;
using Gloamreach.Sharing;
using Gloamreach.Storage;

namespace Gloamreach.App.Shell;

/// <summary>
/// Builds the object graph and runs start-up. Nothing reaches back through it: each class is given what it needs.
/// A feature is built when it is first opened, so that start-up pays for the menu alone.
/// </summary>
public sealed class AppManager : IDisposable
{
    private readonly AppEnvironment _environment;
    /// <summary>
    /// Awaited by StartAsync and waited for again by Dispose, so the load is over before either
    /// goes on.
    /// </summary>
    private readonly Task _loading;

    /// <summary>Starts loading the local data at once, so that it overlaps the opening of the window.</summary>
    public AppManager(AppEnvironment environment)
    {
        // Program runs this constructor on a pool thread while the toolkit is being set up, so
        // nothing here may count on being on the UI thread.
        _environment = environment;
        Local = new LocalData(environment.DataFolder, environment.ProgramFolder, environment.Version, environment.Time);
        _loading = Task.Run(Local.LoadData);
        // The load is already running at this point, so what is built from here on cannot assume
        // that the local data is in.
        Shell = new ShellViewModel(new Backgrounds(Local.Shipped, Local.User), new Sprites(Local.Shipped, environment.Time, Local.Files.LogError), environment.Time);
        Online = new OnlineServices(environment.WebApi, environment.Cloud, Local, environment.Time);
    }

    public LocalData Local { get; }

    public ShellViewModel Shell { get; }

    public OnlineServices Online { get; }

    /// <summary>
    /// The first read builds the object and later reads return the same one, as in the other
    /// properties written with field.
    /// </summary>
    public ViewCardManager Cards => field ??= new(Navigator, Local.Catalogue, Local.Images, Local.User, Shell.Banner);

    public EncounterTracker Tracker => field ??= new(Navigator, Shell.Banner, Help, Cards, Local.Catalogue, Local.User, Time);

    public CollectionManager Collection => field ??= new(Navigator, Local.Catalogue, Local.User, Cards);

    public ModelItemManager ModelPicker => field ??= new(PickerServices, Help);

    public UpgradeItemManager UpgradePicker => field ??= new(PickerServices);

    /// <summary>
    /// Made anew at each read, unlike its neighbours; each picker reads it once, when it is built.
    /// </summary>
    private PickerServices PickerServices => new(Navigator, Shell.Banner, Local.User, Cards);

    private Navigator Navigator => Shell.Navigator;

    private TimeProvider Time => _environment.Time;

    private ErrorWindow ErrorWindow => field ??= new(Navigator, Local.Console);

    private HelpPages Help => field ??= new(Navigator, Local.Catalogue, Local.Images, Local.User);

    /// <summary>
    /// A file named in Camera:File takes the place of the webcam. Each read makes a new camera, but
    /// only QrCodes asks, and it keeps its scanner.
    /// </summary>
    private ICamera Camera => _environment.Settings["Camera:File"] is { Length: > 0 } file ? new FileCamera(file) : new Webcam();

    private QRCodeWrapper QrCodes => field ??= new(Navigator, Local.Catalogue, new QrScanner(Camera, Time, Local.Files.LogError));

    private CrewLists CrewLists => field ??= new(Navigator, Local.Catalogue, Local.User, CrewBuilder, CloudCrews, QrCodes, Time);

    private AccountScreens Accounts => field ??= new(Shell, Online, Local.User, ErrorWindow, Time);

    private CloudCrewWindows CloudCrews => field ??= new(Navigator, Shell.Banner, Online.Session, Online.Crews, Local.User);

    /// <summary>
    /// Method groups such as ModelPicker.ShowAsync read their property at once, so the first read
    /// of the crew builder also builds both pickers, the cards, the QR codes and the cloud windows.
    /// </summary>
    private CrewBuilderScript CrewBuilder => field ??= new(Shell, Local.Catalogue, Local.User, Help, new EditorRoutes
    {
        PickModels = ModelPicker.ShowAsync,
        PickUpgrades = UpgradePicker.ShowAsync,
        ViewMember = Cards.ShowMemberAsync,
        ViewUpgrade = upgrade => Cards.ShowUpgradeAsync(upgrade),
        ShowQrCode = QrCodes.DisplayQRCode,
        Upload = CloudCrews.UploadCrewToCloudAsync,
    });

    private UserFormatShelf UserFormats => field ??= new(Navigator, Shell.Banner, Local.Catalogue, Local.User);

    private EncounterShelf EncounterShelf => field ??= new(Local.User);

    private TournamentPlay Tournaments => field ??= new(
        Navigator, new EventRetriever(Online.Tournaments, Online.Session, Local.Catalogue, Local.Console),
        QrCodes, Tracker, EncounterShelf, Local.User, Time);

    /// <summary>
    /// The two lambdas put off reading Tournaments and Tracker until they are called, so opening
    /// the encounters builds neither. Passing the methods themselves would build both here.
    /// </summary>
    private EncounterManager Encounters => field ??= new(
        Navigator, Local.Catalogue, Local.User, EncounterShelf, UserFormats, CrewLists, QrCodes, Help, _environment.Random,
        openEventImport: () => Tournaments.OpenImport(),
        track: game => Tracker.Open(game));

    private StartScreen StartScreen => field ??= new(Local.LoadingLog, Help, Routes, Time);

    /// <summary>
    /// The lambdas keep the start screen cheap: a feature is built when its menu entry is chosen.
    /// ErrorWindow.Show and Shell.Quit are bound directly, so the error window is built along with
    /// the menu.
    /// </summary>
    private MenuRoutes Routes => new()
    {
        Crews = () => CrewLists.OpenList(),
        Collection = () => Collection.Open(),
        Encounters = () => Encounters.InitializeEncounters(),
        Formats = () => Encounters.InitializeFormats(),
        Settings = () => Accounts.OpenSettings(),
        Login = () => Accounts.OpenLogin(),
        ErrorWindow = ErrorWindow.Show,
        Quit = Shell.Quit,
    };

    /// <summary>Shows the start screen and, once the local data is in, makes its menu usable.</summary>
    public async Task StartAsync()
    {
        // Opened before the load is awaited, so the player sees a screen while the data comes in.
        Navigator.Open(StartScreen);
        // A failed load throws here, and none of the steps below run, so the menu stays unusable.
        await _loading;

        Accounts.Attach(StartScreen);
        StartScreen.OnLoaded(Local.AppVersion.Stored);
        ErrorWindow.OpenOnAlerts();
        await Shell.Backgrounds.SetBackgroundFromUserDataAsync();
    }

    /// <summary>Writes what is waiting before anything else is let go, and after the load, which ends by queuing a save.</summary>
    public void Dispose()
    {
        // WaitAny returns when the load ends but does not rethrow its failure, as Wait would, so
        // the local data is disposed after a failed load too.
        try
        {
            Task.WaitAny(_loading);
            Local.Dispose();
        }
        finally
        {
            // The online services were given Local, so they go after it, and they go even if its
            // last write throws.
            Online.Dispose();
        }
    }
}
