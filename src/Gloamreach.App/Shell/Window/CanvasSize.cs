namespace Gloamreach.App.Shell;

/// <summary>The size, in canvas units, that every screen is laid out in, and the margin kept free at its top and bottom.</summary>
public readonly record struct CanvasSize(double Width, double Height, double SafeArea)
{
    public static CanvasSize Default => new(1080, 1920, 0);

    public static CanvasSize Tall => new(1125, 2436, 87);

    /// <param name="aspect">The window's width divided by its height.</param>
    public static CanvasSize For(double aspect) => aspect is >= 0.4618 and < 0.562 ? Tall : Default;
}
