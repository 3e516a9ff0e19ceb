using Avalonia;
using Avalonia.Media;
using Gloamreach.App.Controls;
using Gloamreach.Rules;

namespace Gloamreach.App.Cards;

/// <summary>
/// The button of one mark, which it passes to its command. While the mark is among its <see cref="Marks"/> it is selected,
/// in the colour of the faction that it inherits, if any.
/// </summary>
public sealed class MarkButton : IconButton
{
    public static readonly StyledProperty<Marks> MarksProperty = AvaloniaProperty.Register<MarkButton, Marks>(nameof(Marks));

    public Marks Mark
    {
        get;
        set
        {
            CommandParameter = field = value;
            Icon = value switch
            {
                Marks.Owned => IconKind.Box,
                Marks.Painted => IconKind.Brush,
                _ => IconKind.Star,
            };
        }
    }

    public Marks Marks
    {
        get => GetValue(MarksProperty);
        set => SetValue(MarksProperty, value);
    }

    protected override Type StyleKeyOverride => typeof(IconButton);

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == MarksProperty || change.Property == FactionButton.FactionProperty)
        {
            Paint();
        }
    }

    private void Paint()
    {
        var isSet = (Marks & Mark) != Marks.None;
        Classes.Set("selected", isSet);
        if (isSet && FactionButton.GetFaction(this) is not Faction.None and var faction)
        {
            Background = BorderBrush = faction.ToFactionColorBlock().Normal.ToBrush();
            Foreground = Brushes.White;
        }
        else
        {
            ClearValue(BackgroundProperty);
            ClearValue(BorderBrushProperty);
            ClearValue(ForegroundProperty);
        }
    }
}
