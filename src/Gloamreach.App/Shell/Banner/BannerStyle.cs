namespace Gloamreach.App.Shell;

/// <summary>How a banner's two ribbons sweep in before they draw back.</summary>
/// <param name="Seconds">How long each ribbon takes to come in.</param>
/// <param name="Lag">How long the second waits for the first.</param>
public sealed record BannerStyle(bool IsVertical, double Seconds, double Lag, bool IsLoss = false)
{
    public static BannerStyle Removed { get; } = new(IsVertical: false, 0.25, 0.2, IsLoss: true);

    public static BannerStyle Added { get; } = new(IsVertical: false, 0.25, 0.1);

    public static BannerStyle Attached { get; } = new(IsVertical: false, 0.5, 0.2);

    public static BannerStyle Saved { get; } = new(IsVertical: true, 0.5, 0.2);

    public static BannerStyle Copied { get; } = new(IsVertical: true, 0.5, 0);

    public static BannerStyle GainedInPlay => Copied;

    /// <summary>Says what must come first when a button cannot do its work yet.</summary>
    public static BannerStyle Reminder => Copied;
}
