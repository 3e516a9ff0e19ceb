/*
 * A change of Current finds or creates the child view for that view model, then either swaps it in
 * at once or has Slide push the old view out. Views that leave are hidden but stay children, to be
 * found again by their DataContext.
 */
using Avalonia;
using Avalonia.Controls;

namespace Gloamreach.App.Controls;

/// <summary>
/// Shows one of a screen's panels at a time and slides to the next. Each panel keeps its view, and so its scroll position.
/// </summary>
public sealed class PanelSlider : Panel
{
    public static readonly StyledProperty<object?> CurrentProperty = AvaloniaProperty.Register<PanelSlider, object?>(nameof(Current));

    public static readonly StyledProperty<SlideFrom> FromProperty =
        AvaloniaProperty.Register<PanelSlider, SlideFrom>(nameof(From), SlideFrom.Right);

    private Control? _shown;
    private Tween? _slide;

    public PanelSlider() => ClipToBounds = true;

    /// <summary>The view model of the panel to show. Set <see cref="From"/> first.</summary>
    public object? Current
    {
        get => GetValue(CurrentProperty);
        set => SetValue(CurrentProperty, value);
    }

    public SlideFrom From
    {
        get => GetValue(FromProperty);
        set => SetValue(FromProperty, value);
    }

    public double Seconds { get; set; } = Slide.Seconds;

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        // A null Current is ignored, so the last panel stays on show.
        if (change.Property == CurrentProperty && Current is { } panel)
        {
            Show(panel);
        }
    }

    private void Show(object panel)
    {
        // Ends a slide still under way, which hides its outgoing view now. Going from A to B and
        // quickly back to A would otherwise let the first slide's end hide A after it had
        // returned.
        _slide?.Finish();
        var incoming = ViewOf(panel);
        var outgoing = _shown;
        _shown = incoming;
        incoming.IsVisible = true;
        incoming.IsHitTestVisible = true;
        if (outgoing is null || outgoing == incoming)
        {
            return;
        }

        // The leaving view stays visible while it slides, but must not take presses.
        outgoing.IsHitTestVisible = false;
        if (From == SlideFrom.None || !IsLoaded)
        {
            outgoing.IsVisible = false;
        }
        else
        {
            _slide = Slide.Push(this, incoming, outgoing, From, Seconds, () => outgoing.IsVisible = false);
        }
    }

    private Control ViewOf(object panel)
    {
        // Compared by reference, so two view models that are merely equal do not share a view.
        if (Children.FirstOrDefault(child => child.DataContext == panel) is not { } view)
        {
            view = ViewLocator.Create(panel);
            Children.Add(view);
        }

        return view;
    }
}
