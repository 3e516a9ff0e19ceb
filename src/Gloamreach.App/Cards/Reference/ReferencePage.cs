using Avalonia.Media.Imaging;
using Gloamreach.App.Controls;
using Gloamreach.Rules;
using Gloamreach.Storage;

namespace Gloamreach.App.Cards;

/// <summary>One open page of the reference: titled paragraphs between up to two pictures.</summary>
public sealed class ReferencePage(SubCategory page, ImageStore images) : IDisposable
{
    public string Name => page.Name;

    public Bitmap? TopImage { get; } = Load(images, page.TopImageName);

    public Bitmap? BottomImage { get; } = Load(images, page.BottomImageName);

    /// <summary>Summoning charts and help pictures take the page's whole width; other bottom pictures are kept smaller.</summary>
    public bool IsBottomImageLarge { get; } =
        page.BottomImageName.Contains("Summon", StringComparison.Ordinal) || page.BottomImageName.Contains("TUT", StringComparison.Ordinal);

    public IReadOnlyList<HeaderText> Paragraphs { get; } =
        page.ReferenceInfo.ConvertAll(entry => new HeaderText { Header = entry.Header, Subtext = entry.Subtext.WithLineBreaks() });

    public void Dispose()
    {
        TopImage?.Dispose();
        BottomImage?.Dispose();
    }

    private static Bitmap? Load(ImageStore images, string name) => name.Length == 0 ? null : Picture.Decode(images.GetReferenceImage(name));
}
