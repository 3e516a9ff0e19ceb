using Avalonia;
using Avalonia.Controls;

namespace Gloamreach.App.Controls;

/// <summary>
/// A small playing card showing a card value: a suit's name or sprite tag as that suit, a joker as "J", nothing as a dash,
/// and anything else as plain text, so that a scanned value is never markup.
/// </summary>
public sealed class CardChip : ContentControl
{
    public static readonly StyledProperty<string?> ValueProperty = AvaloniaProperty.Register<CardChip, string?>(nameof(Value));

    private const string NoCard = "–";

    private static readonly IconKind[] Suits = [IconKind.Vorns, IconKind.Quells, IconKind.Skarls, IconKind.Lunets];

    public CardChip() => Content = NoCard;

    public string? Value
    {
        get => GetValue(ValueProperty);
        set => SetValue(ValueProperty, value);
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property != ValueProperty)
        {
            return;
        }

        var shown = CardValue.ToDisplay(Value ?? "");
        var suit = Array.Find(Suits, suit => CardValue.ToDisplay(suit.ToString()) == shown);
        Content = suit != IconKind.None ? new Icon { Kind = suit, Size = 46 } : shown.Length > 0 ? shown : NoCard;
        PseudoClasses.Set(":red", suit is IconKind.Vorns or IconKind.Skarls || Value == nameof(Suit.Red));
    }
}
