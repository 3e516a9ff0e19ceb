using System.Windows.Input;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Input;
using Avalonia.Layout;
using Avalonia.Media;
using Avalonia.VisualTree;

namespace Gloamreach.App.Controls;

/// <summary>
/// The plate of every list. Dragged sideways it uncovers an icon, and let go at half the icon's width or more it runs that
/// side's command; a side without a command does not move. With a double-tap command, a tap first waits for a second one.
/// A row's view may be a plate itself, which saves a level on every row of a list.
/// </summary>
public class SwipePlate : ContentControl, ISwipeTarget
{
    public const double IconWidth = 150;

    public static readonly StyledProperty<ICommand?> TapCommandProperty =
        AvaloniaProperty.Register<SwipePlate, ICommand?>(nameof(TapCommand));

    public static readonly StyledProperty<ICommand?> DoubleTapCommandProperty =
        AvaloniaProperty.Register<SwipePlate, ICommand?>(nameof(DoubleTapCommand));

    public static readonly StyledProperty<ICommand?> SwipeLeftCommandProperty =
        AvaloniaProperty.Register<SwipePlate, ICommand?>(nameof(SwipeLeftCommand));

    public static readonly StyledProperty<ICommand?> SwipeRightCommandProperty =
        AvaloniaProperty.Register<SwipePlate, ICommand?>(nameof(SwipeRightCommand));

    public static readonly StyledProperty<IconKind> SwipeLeftIconProperty =
        AvaloniaProperty.Register<SwipePlate, IconKind>(nameof(SwipeLeftIcon), IconKind.Delete);

    public static readonly StyledProperty<IconKind> SwipeRightIconProperty =
        AvaloniaProperty.Register<SwipePlate, IconKind>(nameof(SwipeRightIcon), IconKind.View);

    private const double SpringSeconds = 0.15;
    private const double FullSwipeSlack = 10;

    private Control? _front;
    private Panel? _back;
    private Icon? _uncoveredIcon;
    private Tween? _spring;
    private double _shift;
    private bool _isPressed;

    public ICommand? TapCommand
    {
        get => GetValue(TapCommandProperty);
        set => SetValue(TapCommandProperty, value);
    }

    public ICommand? DoubleTapCommand
    {
        get => GetValue(DoubleTapCommandProperty);
        set => SetValue(DoubleTapCommandProperty, value);
    }

    public ICommand? SwipeLeftCommand
    {
        get => GetValue(SwipeLeftCommandProperty);
        set => SetValue(SwipeLeftCommandProperty, value);
    }

    public ICommand? SwipeRightCommand
    {
        get => GetValue(SwipeRightCommandProperty);
        set => SetValue(SwipeRightCommandProperty, value);
    }

    public IconKind SwipeLeftIcon
    {
        get => GetValue(SwipeLeftIconProperty);
        set => SetValue(SwipeLeftIconProperty, value);
    }

    public IconKind SwipeRightIcon
    {
        get => GetValue(SwipeRightIconProperty);
        set => SetValue(SwipeRightIconProperty, value);
    }

    /// <summary>Makes a tap wait for a second one even though a double tap does nothing.</summary>
    public bool WaitsForDoubleTap { get; set; }

    /// <summary>The plate acts only when its icon is all but uncovered, and jumps back without a slide.</summary>
    public bool NeedsFullSwipe { get; set; }

    protected override Type StyleKeyOverride => typeof(SwipePlate);

    bool ISwipeTarget.CanSwipe => SwipeLeftCommand is not null || SwipeRightCommand is not null;

    void ISwipeTarget.SwipeTo(double distance)
    {
        _spring?.Stop();
        ShiftTo(Limited(distance));
    }

    void ISwipeTarget.EndSwipe(double distance)
    {
        if (!IsEffectivelyVisible || !this.IsAttachedToVisualTree())
        {
            ShiftTo(0);
            return;
        }

        var reached = Limited(distance);
        var from = _shift;
        _spring = this.Services().Animator.Start(SpringSeconds, share => ShiftTo(from * (1 - Animator.Eased(share))));
        if (NeedsFullSwipe)
        {
            _spring.Finish();
        }

        if (Math.Abs(reached) >= (NeedsFullSwipe ? IconWidth - FullSwipeSlack : IconWidth / 2))
        {
            (reached < 0 ? SwipeLeftCommand : SwipeRightCommand).Run();
        }
    }

    protected override void OnApplyTemplate(TemplateAppliedEventArgs e)
    {
        base.OnApplyTemplate(e);
        _front = e.NameScope.Get<Control>("PART_Front");
        _back = e.NameScope.Get<Panel>("PART_Back");
        _uncoveredIcon = null;
    }

    // A list reuses the plate for another row.
    protected override void OnDataContextChanged(EventArgs e)
    {
        base.OnDataContextChanged(e);
        _spring?.Finish();
        SetPressed(false);
    }

    protected override void OnPointerPressed(PointerPressedEventArgs e)
    {
        base.OnPointerPressed(e);
        if (e.Properties.IsLeftButtonPressed)
        {
            SetPressed(true);
            e.Pointer.Capture(this);
            e.Handled = true;
        }
    }

    protected override void OnPointerReleased(PointerReleasedEventArgs e)
    {
        base.OnPointerReleased(e);
        if (!_isPressed)
        {
            return;
        }

        SetPressed(false);
        e.Handled = true;
        if (new Rect(Bounds.Size).Contains(e.GetPosition(this)))
        {
            Tap();
        }
    }

    protected override void OnPointerCaptureLost(PointerCaptureLostEventArgs e)
    {
        base.OnPointerCaptureLost(e);
        SetPressed(false);
    }

    protected override void OnKeyDown(KeyEventArgs e)
    {
        base.OnKeyDown(e);
        if (e.Source == this && e.Key is Key.Enter or Key.Space)
        {
            e.Handled = true;
            TapCommand.Run();
        }
    }

    private void Tap()
    {
        // Read now: by the end of the wait the plate may show another row.
        var (onTap, onDoubleTap) = (TapCommand, DoubleTapCommand);
        if (onDoubleTap is null && !WaitsForDoubleTap)
        {
            onTap.Run();
        }
        else
        {
            this.Services().Taps.Tap(onTap.Run, onDoubleTap.Run);
        }
    }

    private void SetPressed(bool isPressed)
    {
        _isPressed = isPressed;
        PseudoClasses.Set(":pressed", isPressed);
    }

    private double Limited(double distance) =>
        Math.Clamp(distance, SwipeLeftCommand is null ? 0 : -IconWidth, SwipeRightCommand is null ? 0 : IconWidth);

    private void ShiftTo(double shift)
    {
        _shift = shift;
        _front?.RenderTransform = shift == 0 ? null : new TranslateTransform(shift, 0);
        if (shift != 0 || _uncoveredIcon is not null)
        {
            Uncover(shift);
        }

        PseudoClasses.Set(":left", shift < 0);
        PseudoClasses.Set(":right", shift > 0);
        PseudoClasses.Set(":reached", Math.Abs(shift) >= IconWidth);
    }

    /// <summary>Shows the icon of the side that the plate is swiped to, black once it would act.</summary>
    /// <remarks>Made at the first swipe: most plates are never swiped, and a list makes a plate for every row in sight.</remarks>
    private void Uncover(double shift)
    {
        if (_uncoveredIcon is null)
        {
            if (_back is null)
            {
                return;
            }

            _uncoveredIcon = new Icon { Width = IconWidth, Size = 64 };
            _back.Children.Insert(0, _uncoveredIcon);
        }

        _uncoveredIcon.Kind = shift < 0 ? SwipeLeftIcon : SwipeRightIcon;
        _uncoveredIcon.IsVisible = shift != 0;
        _uncoveredIcon.HorizontalAlignment = shift < 0 ? HorizontalAlignment.Right : HorizontalAlignment.Left;
        _uncoveredIcon.Foreground = Math.Abs(shift) >= IconWidth ? Brushes.Black
            : this.TryFindResource("Sepia", ActualThemeVariant, out var sepia) ? sepia as IBrush : null;
    }
}
