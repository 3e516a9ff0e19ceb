namespace Gloamreach.Domain;

/// <summary>The colours of a button in each of its states.</summary>
public readonly record struct ColorBlock(RgbaColor Normal, RgbaColor Highlighted, RgbaColor Pressed, RgbaColor Disabled)
{
    public static TimeSpan FadeDuration => TimeSpan.FromSeconds(0.1);
}
