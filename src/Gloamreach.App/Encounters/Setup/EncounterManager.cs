using Gloamreach.App.Cards;
using Gloamreach.App.Controls;
using Gloamreach.App.CrewBuilder;
using Gloamreach.App.Sharing;
using Gloamreach.App.Shell;
using Gloamreach.Rules;
using Gloamreach.Storage;

namespace Gloamreach.App.Encounters;

/// <summary>Opens the screens on which encounters and user formats are listed and set up, and leads from one to the next.</summary>
/// <param name="track">Opens the tracker on a stored encounter.</param>
public sealed class EncounterManager(
    Navigator navigator,
    CatalogueStore catalogue,
    UserDataStore store,
    EncounterShelf encounters,
    UserFormatShelf userFormats,
    CrewLists crews,
    QRCodeWrapper qrCodes,
    HelpPages help,
    Random random,
    Action openEventImport,
    Action<Encounter> track)
{
    public void InitializeEncounters() =>
        navigator.SwitchTo(new EncounterList(navigator, catalogue, store, encounters, qrCodes, OpenNewEncounter, openEventImport, track));

    public void InitializeFormats() => navigator.SwitchTo(UserFormatList.ForManaging(userFormats, OpenUserFormat, OpenNewUserFormat));

    private void OpenNewEncounter()
    {
        var encounter = new Encounter { Id = Guid.NewGuid() };
        var setup = SetUp(encounter);
        var routes = new NewEncounterRoutes(
            ChangeFormat: () => navigator.Open(new FormatScreen(setup, help), SlideFrom.Right),
            ImportFormat: () => navigator.Open(UserFormatList.ForImport(userFormats, OpenUserFormat, setup.Import)),
            ChooseCrewAsync: crews.ChooseCrewAsync,
            Start: Start);
        OpenOnDefaultFormat(setup, () => new NewEncounterScreen(encounter, setup, qrCodes, routes));
    }

    // The write comes last, so that the report of a failed one lies over the tracker; the game goes on all the same.
    private void Start(Encounter encounter)
    {
        track(encounter);
        store.SaveEncounter(encounter);
    }

    private void OpenNewUserFormat()
    {
        var draft = new UserFormat { Id = Guid.NewGuid() };
        var setup = SetUp(draft);
        OpenOnDefaultFormat(setup, () => new UserFormatScreen(draft, setup, help, navigator, userFormats));
    }

    private void OpenUserFormat(UserFormat saved)
    {
        var draft = saved.WorkingCopy();
        navigator.Open(new UserFormatScreen(draft, SetUp(draft), help, navigator, userFormats), SlideFrom.Right);
    }

    private FormatSetup SetUp(ISetupTarget target) => new(target, catalogue.Current, random);

    private void OpenOnDefaultFormat(FormatSetup setup, Func<Screen> createScreen)
    {
        setup.ChooseDefaultFormat();
        navigator.Open(createScreen(), SlideFrom.Right);
        help.ShowOnce(HelpPages.AlteringFormats);
    }
}
