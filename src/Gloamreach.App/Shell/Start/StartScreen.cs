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

    // Stands for the opening of the collection under way, which leaving the screen or the back key calls off.
    private object? _opening;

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

    /// <summary>While the collection is on its way the start screen is still on top: the back key calls the opening off.</summary>
    public override void Back()
    {
        if (IsOpeningCollection)
        {
            CancelOpening();
        }
        else
        {
            routes.Quit();
        }
    }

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
        CancelOpening();
        ShowTutorialLater();
    }

    protected internal override void OnHidden() => _opening = null;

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
        (IsOpeningCollection, _opening) = (true, new object());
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

    private void CancelOpening() => (IsOpeningCollection, _opening) = (false, null);

    private async void OpenCollectionLater()
    {
        var opening = _opening;
        await Task.Delay(CollectionWait, time);
        if (opening is not null && opening == _opening)
        {
            routes.Collection();
        }
    }
}
