namespace Gloamreach.App.Shell;

/// <summary>The short confirmation that sweeps over whatever screen is shown.</summary>
public sealed class Banner
{
    public event Action<string, BannerStyle>? Shown;

    public event Action? Dismissed;

    public void Show(string message, BannerStyle style) => Shown?.Invoke(message, style);

    public void Dismiss() => Dismissed?.Invoke();
}
