/*
 * Lays out one seal per faction from left to right and asks the shared sprites for each picture.
 * Measuring and drawing both step by the same pitch, so the width asked for matches what is drawn.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;

namespace Gloamreach.App.Controls;

/// <summary>The seals of a card's factions side by side; more than three overlap, so that any number fits.</summary>
public sealed class SealRow : Control
{
    public static readonly StyledProperty<IReadOnlyList<Faction>?> FactionsProperty =
        AvaloniaProperty.Register<SealRow, IReadOnlyList<Faction>?>(nameof(Factions));

    static SealRow()
    {
        // The number of factions decides the width, so a new list needs a new layout and not just
        // a redraw.
        AffectsMeasure<SealRow>(FactionsProperty);
        // ScaledPicture reads the scale from this control as it draws, so a change of scale has to
        // cause a redraw, or the seals would stay at the old size in pixels.
        AffectsRender<SealRow>(FactionsProperty, ScaledPicture.PixelsPerUnitProperty);
    }

    public IReadOnlyList<Faction>? Factions
    {
        get => GetValue(FactionsProperty);
        set => SetValue(FactionsProperty, value);
    }

    public double SealSize { get; set; } = 56;

    /// <summary>
    /// The distance from one seal's left edge to the next. With a size of 56, up to three seals
    /// step by 62.72, leaving gaps of 6.72; four or more step by 28, so each covers half of the one
    /// before.
    /// </summary>
    private double Pitch => SealSize * (Factions?.Count > 3 ? 0.5 : 1.12);

    public override void Render(DrawingContext context)
    {
        // Starts at the left edge, centred vertically when the row is given more height than a
        // seal needs.
        var place = new Rect(0, (Bounds.Height - SealSize) / 2, SealSize, SealSize);
        foreach (var faction in Factions ?? [])
        {
            // A faction whose picture is missing draws nothing, but the place still moves on, so
            // the other seals keep their positions.
            this.Services().Sprites.Of(faction, FactionSpriteKind.Seal)?.Draw(this, context, place, Stretch.Uniform);
            place = place.Translate(new Vector(Pitch, 0));
        }
    }

    /// <summary>
    /// One whole seal plus a pitch for each further one: at size 56, three take 56 + 2 × 62.72 =
    /// 181.44 and four take 56 + 3 × 28 = 140. No factions, or null, take no room.
    /// </summary>
    protected override Size MeasureOverride(Size availableSize) =>
        Factions is { Count: > 0 and var count } ? new Size(SealSize + (Pitch * (count - 1)), SealSize) : default;
}
