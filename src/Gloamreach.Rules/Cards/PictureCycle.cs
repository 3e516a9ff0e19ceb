namespace Gloamreach.Rules;

/// <summary>Steps round a card's pictures. A crew member remembers the one chosen last.</summary>
public sealed class PictureCycle(int count, CrewModel? member)
{
    public int Index { get; private set; } = member?.SelectedImageIndex is { } chosen && chosen >= 0 && chosen < count ? chosen : 0;

    public bool CanStep => count > 1;

    /// <summary>The name under which the picture bundle holds an image.</summary>
    public static string AssetName(ModelImage image) =>
        image.ImageName.Contains(".jpg", StringComparison.Ordinal) ? image.ImageName[..^4] : image.ImageName;

    public void Step(int step)
    {
        if (count == 0)
        {
            return;
        }

        Index = (((Index + step) % count) + count) % count;
        member?.SelectedImageIndex = Index;
    }
}
