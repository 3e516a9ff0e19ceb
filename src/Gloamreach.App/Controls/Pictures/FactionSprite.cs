/*
 * Looks up the sprite for its faction and kind at each render and draws it over its whole bounds,
 * or draws nothing when there is none.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;

namespace Gloamreach.App.Controls;

/// <summary>A faction's seal or soulstone, fitted into the control, or one of its headers, filling it.</summary>
public sealed class FactionSprite : Control
{
    public static readonly StyledProperty<Faction> FactionProperty = AvaloniaProperty.Register<FactionSprite, Faction>(nameof(Faction));

    static FactionSprite() => AffectsRender<FactionSprite>(FactionProperty, ScaledPicture.PixelsPerUnitProperty);

    public Faction Faction
    {
        get => GetValue(FactionProperty);
        set => SetValue(FactionProperty, value);
    }

    /// <summary>
    /// A plain property, unlike the faction: setting it asks for no redraw, so set it before the
    /// control is first drawn.
    /// </summary>
    public FactionSpriteKind Kind { get; set; }

    public override void Render(DrawingContext context)
    {
        var stretch = Kind is FactionSpriteKind.Header or FactionSpriteKind.Header2 ? Stretch.UniformToFill : Stretch.Uniform;
        this.Services().Sprites.Of(Faction, Kind)?.Draw(this, context, new Rect(Bounds.Size), stretch);
    }
}
