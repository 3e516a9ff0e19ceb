/*
 * Holds one player's crew and derives the slot's name, detail and colours from it. Choosing and
 * scanning both replace the crew, and the screen that owns the slot decides through CanChoose
 * whether choosing is open.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;
using Gloamreach.App.Sharing;

namespace Gloamreach.App.Encounters;

/// <summary>One player's crew on the new-encounter panel: chosen from the saved ones or scanned, and then shareable.</summary>
public sealed partial class CrewSlot(string emptyName, string whose, Func<Task<Crew?>> chooseAsync, QRCodeWrapper qrCodes)
    : ObservableObject
{
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Name), nameof(Detail), nameof(Faction), nameof(HasCrew))]
    public partial Crew? Crew { get; private set; }

    /// <summary>
    /// Governs choosing alone; scanning and sharing stay available while it is false.
    /// </summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Detail))]
    [NotifyCanExecuteChangedFor(nameof(ChooseCommand))]
    public partial bool CanChoose { get; set; } = true;

    public bool HasCrew => Crew is not null;

    public string Name => Crew?.Name ?? emptyName;

    /// <summary>
    /// A crew's details come first, whatever CanChoose says. An empty slot invites a choice, or,
    /// when choosing is barred, points to the other crew.
    /// </summary>
    public string Detail => Crew is not null
        ? $"{Crew.Faction.ToFactionDisplay()} · {SoulstoneCount.Of(Crew.SoulstonePool)} soulstones"
        : CanChoose ? "Choose a saved crew, or scan one" : "Choose your own crew first";

    public Faction Faction => Crew?.Faction ?? Faction.None;

    public string ScanLabel => $"Scan {whose} crew";

    public string ShareLabel => $"Share {whose} crew";

    /// <summary>
    /// Null means that no crew was picked, and the slot then keeps the one it had; scanning follows
    /// the same rule.
    /// </summary>
    [RelayCommand(CanExecute = nameof(CanChoose))]
    private async Task ChooseAsync() => Crew = await chooseAsync() ?? Crew;

    [RelayCommand]
    private async Task ScanAsync() => Crew = await qrCodes.ScanCrewQRCode() ?? Crew;

    [RelayCommand]
    private void Share()
    {
        // The share command has no condition of its own, so pressing it on an empty slot does
        // nothing.
        if (Crew is not null)
        {
            qrCodes.DisplayQRCode(Crew);
        }
    }
}
