using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Layout;
using Avalonia.Media;

namespace Gloamreach.App.Controls;

/// <summary>A soulstone and a number, under an optional label. The class <c>unaffordable</c> turns the number red.</summary>
/// <remarks>
/// The badge draws the soulstone itself, in the room that its template leaves before the number: it stands on most rows of
/// the lists, and one element fewer, with a panel to place it, lays out and draws the sooner.
/// </remarks>
public sealed class CostBadge : TemplatedControl
{
    public static readonly StyledProperty<string?> LabelProperty = AvaloniaProperty.Register<CostBadge, string?>(nameof(Label));
    public static readonly StyledProperty<string?> ValueProperty = AvaloniaProperty.Register<CostBadge, string?>(nameof(Value));
    public static readonly StyledProperty<Faction> FactionProperty = FactionSprite.FactionProperty.AddOwner<CostBadge>();

    private const double StoneWidth = 34;
    private const double StoneHeight = 44;

    // The stone and the gap after it, which the number's margin leaves free.
    private const double StoneRoom = 44;

    private TextBlock? _value;
    private Rect _stone;

    static CostBadge() => AffectsRender<CostBadge>(FactionProperty, ScaledPicture.PixelsPerUnitProperty);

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

    public override void Render(DrawingContext context)
    {
        if (_value is not null && _stone.Width > 0)
        {
            this.Services().Sprites.Of(Faction, FactionSpriteKind.Soulstone)?.Draw(this, context, _stone, Stretch.Uniform);
        }
    }

    protected override void OnApplyTemplate(TemplateAppliedEventArgs e)
    {
        base.OnApplyTemplate(e);
        _value = e.NameScope.Find<TextBlock>("PART_Value");
    }

    // Where the stone stood beside the number, centred on the number's line.
    protected override Size ArrangeOverride(Size finalSize)
    {
        var arranged = base.ArrangeOverride(finalSize);
        var stone = default(Rect);
        if (_value is { Parent: Visual panel } value)
        {
            var line = value.Bounds.Translate(panel.Bounds.Position);
            var top = (line.Height - StoneHeight) / 2;
            top = UseLayoutRounding ? LayoutHelper.RoundLayoutValue(top, LayoutHelper.GetLayoutScale(this)) : top;
            stone = new Rect(line.X - StoneRoom, line.Y + top, StoneWidth, StoneHeight);
        }

        if (stone != _stone)
        {
            _stone = stone;
            InvalidateVisual();
        }

        return arranged;
    }
}
