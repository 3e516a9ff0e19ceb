using System.Windows.Input;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Shell;
using Gloamreach.Rules;

namespace Gloamreach.App.Cards;

/// <summary>A model's stat card.</summary>
public sealed partial class ModelCardScreen(Navigator navigator, ModelCardLayout layout, CardPictures pictures) : Screen
{
    public CardBackdrop Backdrop { get; } = new(layout.MainFaction);

    public CardPictures Pictures => pictures;

    public CardHeading Heading { get; } = CardHeading.Of(layout);

    public IReadOnlyList<CardFigure> Stats { get; } = layout.Stats;

    /// <summary>A pip for each wound, none of them marked. During an encounter the wound track stands in their place.</summary>
    public IReadOnlyList<bool> Pips { get; } = new bool[Math.Max(0, layout.Model.Wounds)];

    public IReadOnlyList<InfoPanelScript> Sections { get; } =
    [
        .. layout.Sections.Select(section =>
            new InfoPanelScript(section.Title, layout.MainFaction, InfoScript.RowsOf(section, navigator))),
    ];

    /// <summary>A crew member's attached upgrades; null on a catalogue card.</summary>
    public InfoPanelScript? Upgrades { get; init; }

    /// <summary>What the card edits during an encounter; null at any other time.</summary>
    public CardInPlay? Play { get; init; }

    public bool CanAddToCrew { get; init; }

    /// <summary>
    /// In play Enter is done with the member, as the way back is, rather than pressing a wound button that was just clicked
    /// once more.
    /// </summary>
    public override ICommand? EnterCommand => Play is null ? null : BackCommand;

    public bool WasAdded { get; private set; }

    [RelayCommand]
    private void AddToCrew()
    {
        WasAdded = true;
        Close();
    }
}
