using Gloamreach.App.Shell;
using Gloamreach.Rules;

namespace Gloamreach.App.CrewBuilder;

/// <summary>The crew list as an encounter asks for it: only the crews that fit its pool, to choose one from.</summary>
public sealed class CrewChoiceScreen : Screen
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
