using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Media.Imaging;

namespace Gloamreach.App.Controls;

/// <summary>A faction's seal or soulstone, fitted into the control, or one of its headers, filling it.</summary>
public sealed class FactionSprite : Control
{
    public static readonly StyledProperty<Faction> FactionProperty = AvaloniaProperty.Register<FactionSprite, Faction>(nameof(Faction));

    static FactionSprite() => AffectsRender<FactionSprite>(FactionProperty);

    public FactionSprite() => RenderOptions.SetBitmapInterpolationMode(this, BitmapInterpolationMode.MediumQuality);

    public Faction Faction
    {
        get => GetValue(FactionProperty);
        set => SetValue(FactionProperty, value);
    }

    public FactionSpriteKind Kind { get; set; }

    public override void Render(DrawingContext context)
    {
        if (this.Services().Sprites.Of(Faction, Kind) is not { } sprite)
        {
            return;
        }

        var area = new Rect(Bounds.Size);
        var stretch = Kind is FactionSpriteKind.Header or FactionSpriteKind.Header2 ? Stretch.UniformToFill : Stretch.Uniform;
        using var clip = context.PushClip(area);
        context.DrawImage(sprite, area.CenterRect(new Rect(stretch.CalculateSize(area.Size, sprite.Size))));
    }
}
