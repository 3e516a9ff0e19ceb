using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Media;
using Avalonia.Threading;
using Gloamreach.App.Controls;

namespace Gloamreach.App.Shell;

/// <summary>The phone on the desktop: it scales the canvas, and passes keys and the closing of the window to the navigator.</summary>
public sealed partial class MainWindow : Window, IControlServices
{
    private readonly ShellViewModel _shell;
    private readonly ITimer _resized;
    private readonly KeyPresses _keys;
    private bool _mayClose;

    public MainWindow(ShellViewModel shell)
    {
        DataContext = _shell = shell;
        Taps = new TapTimer(shell.Animator);
        _keys = new KeyPresses(shell.Animator.Time);
        InitializeComponent();
        FitDisplay();
        NativeHeap.CollectBesideTheUiThread(false);
        _resized = shell.Animator.Time.CreateUiTimer(Settled);

        var drags = DragRouter.Attach(Canvas, shell.Animator);
        new DoublePressGuard(shell.Animator.Time).Attach(Canvas);
        _keys.Attach(this);
        new BackKey(_keys, () => shell.Navigator.Top.Back()).Attach(this);
        AddHandler(KeyDownEvent, ConfirmOnEnter, RoutingStrategies.Tunnel);
        shell.Navigator.Changed += _ => Taps.Cancel();
        shell.Navigator.Changed += _ => drags.Cancel();
        shell.Navigator.Changed += from => Host.Show(shell.Navigator, from);
        shell.Banner.Shown += BannerRibbon.Play;
        shell.Banner.Dismissed += BannerRibbon.Dismiss;
        shell.QuitRequested += Close;
        shell.Clipboard.Window = this;
    }

    public Animator Animator => _shell.Animator;

    public Sprites Sprites => _shell.Sprites;

    public TapTimer Taps { get; }

    /// <summary>The view of the topmost screen or dialog.</summary>
    public Control? TopView => Host.TopView;

    protected override Size MeasureOverride(Size availableSize)
    {
        var canvas = CanvasSize.For(ClientSize.AspectRatio);
        (Canvas.Width, Canvas.Height, Host.Margin) = (canvas.Width, canvas.Height, new Thickness(0, canvas.SafeArea));
        var scale = Math.Min(ClientSize.Width / canvas.Width, ClientSize.Height / canvas.Height);
        Canvas.SetValue(ScaledPicture.PixelsPerUnitProperty, scale * RenderScaling);
        return base.MeasureOverride(availableSize);
    }

    protected override async void OnSizeChanged(SizeChangedEventArgs e)
    {
        base.OnSizeChanged(e);

        // Smooth scaling of the whole background on every frame of a drag would take longer than a frame has.
        if (e.PreviousSize != default)
        {
            _shell.Animator.Moved();
            NativeHeap.CollectBesideTheUiThread(true);
            StretchBackdrop(e.NewSize);
            _resized.Change(ScaledPicture.Settling, Timeout.InfiniteTimeSpan);
        }
        else
        {
            HoldBackdrop(e.NewSize);
        }

        await _shell.Backgrounds.FitAsync(Math.Max(e.NewSize.Width, e.NewSize.Height) * RenderScaling);
    }

    protected override void OnOpened(EventArgs e)
    {
        base.OnOpened(e);
        TopView?.Focus();
        Dispatcher.UIThread.Post(
            () => Icon = Sprites.LoadAppIcon() is { } icon ? new WindowIcon(icon) : null,
            DispatcherPriority.ApplicationIdle);
    }

    protected override void OnClosed(EventArgs e)
    {
        base.OnClosed(e);
        _resized.Dispose();
    }

    /// <summary>
    /// Taken before the focused control sees it, which would otherwise press the button last clicked once more. Only a new
    /// press confirms: the repeats of a held Enter would answer the question that its first press opened.
    /// </summary>
    private void ConfirmOnEnter(object? sender, KeyEventArgs e)
    {
        var top = _shell.Navigator.Top;
        if (e.Key == Key.Enter && !e.Handled && !_keys.IsRepeat(e) && top.EnterCommand is { } confirm && !TakesItsOwnEnter(e.Source, top))
        {
            e.Handled = true;
            confirm.Run();
        }
    }

    /// <summary>
    /// A button that the keyboard moved to presses itself. So does any focused button of a destructive layer, whose Enter
    /// only the layer's own focus confirms.
    /// </summary>
    private static bool TakesItsOwnEnter(object? focused, Layer top) =>
        focused is Button button && (top.IsDestructive || button.Classes.Contains(":focus-visible"));

    protected override async void OnClosing(WindowClosingEventArgs e)
    {
        base.OnClosing(e);
        if (_mayClose)
        {
            return;
        }

        // Closing cannot wait for an answer, so it is called off and begun again once the screens agree.
        var agreement = _shell.Navigator.ConfirmExitAsync();
        var mustAsk = e.Cancel = !agreement.IsCompleted;
        _mayClose = await agreement;
        if (!mustAsk)
        {
            e.Cancel = !_mayClose;
        }
        else if (_mayClose)
        {
            Close();
        }
    }

    private void Settled()
    {
        NativeHeap.CollectBesideTheUiThread(false);
        HoldBackdrop(ClientSize);
    }

    /// <summary>
    /// The background is held at the size that the window last settled at, centred, so that the frames of a drag copy its
    /// cache instead of scaling the whole picture anew on each, until the size settles and it is scaled smoothly once to
    /// fill the window again.
    /// </summary>
    private void HoldBackdrop(Size size)
    {
        (BackdropCache.Width, BackdropCache.Height) = (size.Width, size.Height);
        BackdropCache.RenderTransform = null;
    }

    /// <summary>
    /// In a window smaller than the held size, the cache is cut at the edges as it is; in a larger one it is stretched over
    /// the whole window, which costs each frame a scaled copy.
    /// </summary>
    private void StretchBackdrop(Size size)
    {
        var stretch = Math.Max(size.Width / BackdropCache.Width, size.Height / BackdropCache.Height);
        BackdropCache.RenderTransform = stretch <= 1 ? null : new ScaleTransform(stretch, stretch);
    }

    private void FitDisplay()
    {
        const double RoomForFrame = 0.94;

        // An X server need not call any of its screens the primary one.
        var display = Screens.Primary ?? Screens.All.ElementAtOrDefault(0);
        if (display?.WorkingArea.Height / display?.Scaling * RoomForFrame is { } room && room < Height)
        {
            (Width, Height) = (Math.Ceiling(room * Width / Height), Math.Floor(room));
        }
    }
}
