using Avalonia.Media.Imaging;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Shell;
using Gloamreach.Storage;

namespace Gloamreach.App.Accounts;

/// <summary>Leafs through the backgrounds, and makes the one shown the app's.</summary>
public sealed partial class BackgroundCarousel(Backgrounds backgrounds, UserDataStore store) : ObservableObject
{
    private const int ExampleWidth = 960;

    /// <summary>The background shown; null while the screen is closed, or if none was shipped.</summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(IsActive))]
    public partial string? Name { get; private set; }

    [ObservableProperty]
    public partial Bitmap? Example { get; private set; }

    public bool IsActive => Name == backgrounds.ActiveName;

    private IReadOnlyList<string> Names => backgrounds.BackgroundImages;

    internal void Open() => Name = backgrounds.ActiveName ?? Names.ElementAtOrDefault(0);

    internal void Close() => Name = null;

    [RelayCommand]
    private void Previous() => Name = Names.TakeWhile(name => name != Name).LastOrDefault() ?? Names.ElementAtOrDefault(^1);

    [RelayCommand]
    private void Next() => Name = Names.SkipWhile(name => name != Name).ElementAtOrDefault(1) ?? Names.ElementAtOrDefault(0);

    [RelayCommand(AllowConcurrentExecutions = true)]
    private Task SelectBackgroundAsync()
    {
        store.UserData.BackgroundImageName = Name ?? "";
        store.SaveUserDataToLocalStorage();
        OnPropertyChanged(nameof(IsActive));
        return backgrounds.SetBackgroundFromUserDataAsync();
    }

    async partial void OnNameChanged(string? value)
    {
        var picture = value is null ? null : await backgrounds.LoadAsync(value, ExampleWidth);
        if (value == Name)
        {
            (picture, Example) = (Example, picture);
        }

        // Either the picture just replaced, or one that arrived after the user had moved on.
        picture?.Dispose();
    }
}
