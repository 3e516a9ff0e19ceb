using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Shell;
using Gloamreach.Rules;

namespace Gloamreach.App.Cards;

/// <summary>One row of a card: a name that opens its rules text, its upgrade card or its condition.</summary>
public sealed partial class InfoScript(string displayName, Action<InfoScript> open) : ObservableObject
{
    public string DisplayName => displayName;

    /// <summary>The row is struck through and dimmed.</summary>
    [ObservableProperty]
    public partial bool IsDiscarded { get; set; }

    /// <summary>A condition's stack; empty on other rows.</summary>
    [ObservableProperty]
    public partial string Amount { get; set; } = "";

    public static IReadOnlyList<InfoScript> RowsOf(CardSection section, Navigator navigator) =>
    [
        .. section.Rows.Select(row =>
            new InfoScript(row.DisplayName, _ => navigator.Open(new CardDetailWindow(row))) { IsDiscarded = row.IsDiscarded }),
    ];

    public static InfoScript For(Upgrade upgrade, Action<InfoScript> open) =>
        new(upgrade.Name, open) { IsDiscarded = upgrade.IsDiscarded };

    [RelayCommand]
    private void Open() => open(this);
}
