using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Shell;
using Gloamreach.Rules;

namespace Gloamreach.App.CrewBuilder;

/// <summary>The crew list as an encounter asks for it: only the crews that fit its pool, to choose one from.</summary>
public sealed partial class CrewChoiceScreen : Screen
{
    private readonly Navigator _navigator;

    public CrewChoiceScreen(Navigator navigator, IEnumerable<Crew> crews, Catalogue catalogue, int soulstonePool)
    {
        _navigator = navigator;
        SoulstonePool = soulstonePool;
        Rows = [.. SavedCrews.Fitting(crews, soulstonePool).Select(crew => new CrewChoiceItem(crew, catalogue, Choose))];
    }

    public int SoulstonePool { get; }

    public IReadOnlyList<CrewChoiceItem> Rows { get; }

    public bool HasNoValidCrews => Rows.Count == 0;

    public Crew? Chosen { get; private set; }

    /// <summary>The back key leaves for the start screen, as it does from the list; the back button returns to the encounter.</summary>
    public override void Back() => _navigator.GoHome();

    private void Choose(Crew crew)
    {
        Chosen = crew.Clone();
        Close();
    }
}

/// <summary>One crew on offer; a tap shows who is in it.</summary>
public sealed partial class CrewChoiceItem(Crew crew, Catalogue catalogue, Action<Crew> choose) : CommunityToolkit.Mvvm.ComponentModel.ObservableObject
{
    public CrewFace Face { get; } = CrewFace.Of(crew);

    public string CrewInfo => SavedCrews.Summary(crew, catalogue);

    [CommunityToolkit.Mvvm.ComponentModel.ObservableProperty]
    public partial bool IsEditPanelShown { get; private set; }

    [RelayCommand]
    private void ToggleEditPanel() => IsEditPanelShown = !IsEditPanelShown;

    [RelayCommand]
    private void Choose() => choose(crew);
}
