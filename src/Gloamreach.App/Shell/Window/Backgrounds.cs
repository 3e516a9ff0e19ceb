using Avalonia.Media.Imaging;
using CommunityToolkit.Mvvm.ComponentModel;
using Gloamreach.Storage;

namespace Gloamreach.App.Shell;

/// <summary>The shipped backgrounds, and the one behind the screens.</summary>
public sealed partial class Backgrounds(ShippedResources shipped, UserDataStore store) : ObservableObject
{
    // Half of a shipped picture's width. That serves a window of the first size, in a quarter of the memory.
    private const int SmallWidth = 960;

    private (string? Name, int? Width)? _shown;
    private int? _width = SmallWidth;

    /// <summary>The names of the choices; the first is the default.</summary>
    public IReadOnlyList<string> BackgroundImages => field ??= Directory.Exists(Folder)
        ? [.. Directory.EnumerateFiles(Folder, "*.jpg").Select(path => Path.GetFileNameWithoutExtension(path))
            .Order(StringComparer.Ordinal)]
        : [];

    /// <summary>The name of the user's choice; null when it is none of the shipped ones.</summary>
    public string? ActiveName =>
        BackgroundImages.FirstOrDefault(name => store.UserData.BackgroundImageName is "" || name == store.UserData.BackgroundImageName);

    [ObservableProperty]
    public partial Bitmap? Current { get; private set; }

    private string Folder => shipped.PathOf(ResourceUtility.BackgroundPath);

    /// <summary>Decodes a background off the UI thread, at the given width or in full. The caller disposes it.</summary>
    public Task<Bitmap> LoadAsync(string name, int? width = null) => Task.Run(() =>
    {
        using var file = File.OpenRead(Path.Combine(Folder, name + ".jpg"));
        return width is { } wanted ? Bitmap.DecodeToWidth(file, wanted) : new Bitmap(file);
    });

    /// <summary>Shows the background that the user data names.</summary>
    public async Task SetBackgroundFromUserDataAsync()
    {
        var (name, width) = (ActiveName, _width);
        _shown = (name, width);
        var picture = name is null ? null : await LoadAsync(name, width);
        var stale = picture;
        if (_shown == (name, width))
        {
            (stale, Current) = (Current, picture);
        }

        stale?.Dispose();
    }

    /// <summary>Takes the picture in full from the moment that the window's longer side has more pixels than the small one.</summary>
    public Task FitAsync(double pixels)
    {
        if (_width is null || pixels <= _width)
        {
            return Task.CompletedTask;
        }

        _width = null;
        return _shown is null ? Task.CompletedTask : SetBackgroundFromUserDataAsync();
    }
}
