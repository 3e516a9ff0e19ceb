using System.Windows.Input;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;
using Gloamreach.App.Shell;

namespace Gloamreach.App.CrewBuilder;

/// <summary>Asks for a new crew's faction and pool, and hands the crew to the builder.</summary>
public sealed partial class NewCrewScreen(Navigator navigator, NewCrewForm form, TimeProvider time, Action<Crew> handOver) : Screen
{
    private static readonly TimeSpan HandOverDelay = TimeSpan.FromSeconds(0.2);

    public FactionFilter Factions => form.Factions;

    public PoolEntry Pool => form.Pool;

    public Faction Faction => form.Faction;

    public bool HasFaction => Faction != Faction.None;

    /// <summary>Every opening invites a choice, even with an earlier one still lit.</summary>
    public string FactionName { get; private set; } = "SELECT FACTION";

    /// <summary>The back key leaves for the start screen; the back button returns to the list.</summary>
    public override void Back() => navigator.GoHome();

    public override ICommand EnterCommand => ConfirmCommand;

    protected internal override void OnOpened() => Factions.Changed += ShowFaction;

    protected override void OnClosed() => Factions.Changed -= ShowFaction;

    private void ShowFaction()
    {
        FactionName = Faction.ToFactionDisplay();
        OnPropertyChanged(string.Empty);
        ConfirmCommand.NotifyCanExecuteChanged();
    }

    [RelayCommand(CanExecute = nameof(HasFaction))]
    private async Task ConfirmAsync()
    {
        Pool.CheckMinSoulStoneValue();
        var crew = form.ToCrew();
        await Task.Delay(HandOverDelay, time);
        if (!Closed.IsCompleted)
        {
            Close();
            handOver(crew);
        }
    }
}
