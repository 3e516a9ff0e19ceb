/*
 * Keeps an icon button's background in step with the faction it inherits: a change of faction, of
 * the pressed state or of being enabled picks one fill from that faction's colour block.
 */
using Avalonia;
using Avalonia.Controls;

namespace Gloamreach.App.Controls;

/// <summary>A round button of a plate's edit panel, in the faction's button colours. It inherits the faction from its panel.</summary>
public sealed class FactionButton : IconButton
{
    public static readonly AttachedProperty<Faction> FactionProperty =
        AvaloniaProperty.RegisterAttached<FactionButton, Visual, Faction>("Faction", inherits: true);

    public static Faction GetFaction(Visual visual) => visual.GetValue(FactionProperty);

    public static void SetFaction(Visual visual, Faction value) => visual.SetValue(FactionProperty, value);

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        // A faction set on an ancestor raises this on the button too, so setting it once on the
        // panel repaints the buttons inside.
        if (change.Property == FactionProperty || change.Property == IsPressedProperty || change.Property == IsEffectivelyEnabledProperty)
        {
            Paint();
        }
    }

    private void Paint()
    {
        var faction = GetFaction(this);
        var colors = faction == Faction.None ? ColorUtility.SelectedColorBlock : faction.ToFactionColorBlock();
        // Being disabled is tested first, so it wins over being pressed.
        var fill = !IsEffectivelyEnabled ? colors.Disabled : IsPressed ? colors.Pressed : colors.Normal;
        Background = fill.ToBrush();
        // This follows the chosen fill, not the faction, so it can change with a press.
        PseudoClasses.Set(":light", fill == ColorUtility.White);
    }
}
