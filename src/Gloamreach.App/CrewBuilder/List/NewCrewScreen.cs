using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;
using Gloamreach.App.Shell;

namespace Gloamreach.App.CrewBuilder;

/// <summary>Asks for a new crew's faction and pool, and hands the crew to the builder.</summary>
public sealed partial class NewCrewScreen : Screen
{
    private static readonly TimeSpan HandOverDelay = TimeSpan.FromSeconds(0.2);

    private readonly Navigator _navigator;
    private readonly TimeProvider _time;
    private readonly Action<Crew> _handOver;

    public NewCrewScreen(Navigator navigator, TimeProvider time, Action<Crew> handOver)
    {
        (_navigator, _time, _handOver) = (navigator, time, handOver);
        Factions.Changed += () => Faction = Factions.Selected[0];
    }

    public FactionFilter Factions { get; } = new(choosesOne: true);

    public PoolEntry Pool { get; } = new();

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(FactionName), nameof(HasFaction))]
    [NotifyCanExecuteChangedFor(nameof(ConfirmCommand))]
    public partial Faction Faction { get; private set; }

    public bool HasFaction => Faction != Faction.None;

    public string FactionName => HasFaction ? Faction.ToFactionDisplay() : "SELECT FACTION";

    /// <summary>The back key leaves for the start screen; the back button returns to the list.</summary>
    public override void Back() => _navigator.GoHome();

    public override void OnEnter() => ConfirmCommand.Run();

    [RelayCommand(CanExecute = nameof(HasFaction))]
    private async Task ConfirmAsync()
    {
        Pool.CheckMinSoulStoneValue();
        var crew = new Crew { Faction = Faction, SoulstonePool = Pool.Value, SoulstonesUsed = Pool.Value };
        await Task.Delay(HandOverDelay, _time);
        if (!Closed.IsCompleted)
        {
            Close();
            _handOver(crew);
        }
    }
}
