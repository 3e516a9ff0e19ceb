using Gloamreach.App.Accounts;
using Gloamreach.App.Sharing;
using Gloamreach.App.Shell;
using Gloamreach.Storage;

namespace Gloamreach.App.CrewBuilder;

/// <summary>Opens the saved crews: as the list that manages them, or as a choice for an encounter.</summary>
public sealed class CrewLists(
    Navigator navigator,
    CatalogueStore catalogue,
    UserDataStore store,
    CrewBuilderScript builder,
    CloudCrewWindows cloud,
    QRCodeWrapper qrCodes,
    TimeProvider time)
{
    private NewCrewForm _newCrew = new();

    public void OpenList() =>
        navigator.SwitchTo(new CrewScrollList(navigator, store, cloud, qrCodes, OpenNewCrew, builder.InstantiateCrew));

    /// <summary>A copy of the chosen crew, among those that fit the pool; null when the user goes back without one.</summary>
    public async Task<Crew?> ChooseCrewAsync(int soulstonePool)
    {
        var choice = new CrewChoiceScreen(navigator, store.UserData.Crews, catalogue.Current, soulstonePool);
        await navigator.ShowAsync(choice);
        return choice.Chosen;
    }

    private void OpenNewCrew() => navigator.Open(new NewCrewScreen(navigator, _newCrew, time, HandOver));

    private void HandOver(Crew crew)
    {
        _newCrew = new();
        builder.InstantiateCrew(crew, isNewCrew: true);
    }
}
