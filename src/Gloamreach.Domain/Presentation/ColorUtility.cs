/*
 * Supplies fixed colours and ColorBlock sets, whose arguments run normal, highlighted, pressed,
 * disabled.
 */
namespace Gloamreach.Domain;

/// <summary>The app's fixed colours and button colour sets.</summary>
public static class ColorUtility
{
    public static RgbaColor White => new(255, 255, 255);

    public static RgbaColor DisabledColor => new(144, 144, 144);

    public static RgbaColor Blood => new(135, 15, 15);

    /// <summary>
    /// The same colour in all four states, so the button does not change when it is pointed at,
    /// pressed or disabled.
    /// </summary>
    public static ColorBlock SelectedColorBlock => new(Blood, Blood, Blood, Blood);

    public static ColorBlock ResetColorBlock => new(White, White, White, White);

    public static ColorBlock RedColorBlock => new(new(180, 20, 20), new(200, 200, 200), new(200, 200, 200), Blood);

    /// <summary>
    /// The checked casts throw OverflowException for a component outside 0 to 255; unchecked, 256
    /// would silently become 0.
    /// </summary>
    public static RgbaColor ConvertColor(int red, int green, int blue, int alpha) =>
        checked(new((byte)red, (byte)green, (byte)blue, (byte)alpha));
}
