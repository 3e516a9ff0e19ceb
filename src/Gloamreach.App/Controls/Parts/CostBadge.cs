using Avalonia;
using Avalonia.Controls.Primitives;

namespace Gloamreach.App.Controls;

/// <summary>A soulstone and a number, under an optional label. The class <c>unaffordable</c> turns the number red.</summary>
public sealed class CostBadge : TemplatedControl
{
    public static readonly StyledProperty<string?> LabelProperty = AvaloniaProperty.Register<CostBadge, string?>(nameof(Label));
    public static readonly StyledProperty<string?> ValueProperty = AvaloniaProperty.Register<CostBadge, string?>(nameof(Value));
    public static readonly StyledProperty<Faction> FactionProperty = FactionSprite.FactionProperty.AddOwner<CostBadge>();

    public string? Label
    {
        get => GetValue(LabelProperty);
        set => SetValue(LabelProperty, value);
    }

    public string? Value
    {
        get => GetValue(ValueProperty);
        set => SetValue(ValueProperty, value);
    }

    public Faction Faction
    {
        get => GetValue(FactionProperty);
        set => SetValue(FactionProperty, value);
    }
}
