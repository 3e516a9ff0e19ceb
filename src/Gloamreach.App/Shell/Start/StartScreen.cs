using Avalonia.Threading;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Cards;
using Gloamreach.Storage;

namespace Gloamreach.App.Shell;

/// <summary>The home screen: the loading log, the menu, and the help that opens by itself on the first run.</summary>
public sealed partial class StartScreen(LoadingLog log, HelpPages help, MenuRoutes routes, TimeProvider time) : Screen
{
    private static readonly TimeSpan ShowTutorialDelay = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan CollectionWait = TimeSpan.FromSeconds(1);

    // Stands for the time since the screen last came into sight; the collection opens only within the same one.
    private object? _visit;

    public string LoadingText => log.Text.TrimEnd();

    [ObservableProperty]
    public partial bool IsLoaded { get; private set; }

    [ObservableProperty]
    public partial bool IsInfoTextShown { get; private set; } = true;

    [ObservableProperty]
    public partial bool IsOpeningCollection { get; private set; }

    [ObservableProperty]
    public partial string LoginLabel { get; set; } = "LOGIN";

    [ObservableProperty]
    public partial string AppVersionText { get; private set; } = "";

    [ObservableProperty]
    public partial string DatabaseVersionText { get; set; } = "";

    /// <summary>Shows the out-of-date warning.</summary>
    [ObservableProperty]
    public partial bool IsCatalogueBehind { get; set; }

    public override void Back() => routes.Quit();

    public void OnLoaded(decimal appVersion)
    {
        AppVersionText = FormattableString.Invariant($"App Version - {appVersion}");
        (IsLoaded, IsInfoTextShown) = (true, false);
        ShowTutorialLater();
    }

    protected internal override void OnOpened() =>
        log.Changed += () => Dispatcher.UIThread.Post(() => OnPropertyChanged(nameof(LoadingText)));

    protected internal override void OnShown()
    {
        _visit = new object();
        IsOpeningCollection = false;
        ShowTutorialLater();
    }

    protected internal override void OnHidden() => _visit = null;

    [RelayCommand]
    private void OpenCrews() => routes.Crews();

    [RelayCommand]
    private void OpenEncounters() => routes.Encounters();

    [RelayCommand]
    private void OpenFormats() => routes.Formats();

    [RelayCommand]
    private void OpenLogin() => AfterHelp(routes.Login);

    [RelayCommand]
    private void OpenSettings() => AfterHelp(routes.Settings);

    [RelayCommand]
    private void OpenReference() => AfterHelp(help.InitializeReferenceScreen);

    [RelayCommand]
    private void OpenCollection() => AfterHelp(() =>
    {
        IsOpeningCollection = true;
        OpenCollectionLater();
    });

    [RelayCommand]
    private void OpenErrorWindow() => routes.ErrorWindow();

    [RelayCommand]
    private void ToggleInfoTextPanel() => IsInfoTextShown = !IsInfoTextShown;

    private void AfterHelp(Action open)
    {
        if (!help.ShowOnce(HelpPages.Overview))
        {
            open();
        }
    }

    /// <summary>The help opens over whichever screen is in sight by then.</summary>
    private async void ShowTutorialLater()
    {
        if (IsLoaded && !help.WasShown(HelpPages.Overview))
        {
            await Task.Delay(ShowTutorialDelay, time);
            help.ShowOnce(HelpPages.Overview);
        }
    }

    private async void OpenCollectionLater()
    {
        var visit = _visit;
        await Task.Delay(CollectionWait, time);
        if (visit is not null && visit == _visit)
        {
            routes.Collection();
        }
    }
}
