using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Input;
using Avalonia.VisualTree;

namespace Gloamreach.App.Controls;

/// <summary>
/// A scrolling list that makes views only for the rows in sight. A view that scrolls out is kept and handed the next row of
/// its kind, so a row's view must show nothing but what it binds.
/// </summary>
public sealed class RowList : ItemsControl
{
    public static readonly StyledProperty<ListScroll?> ScrollProperty = AvaloniaProperty.Register<RowList, ListScroll?>(nameof(Scroll));

    private const double NeighbourShown = 60;

    private double _height;

    /// <summary>Lets a view model scroll the list.</summary>
    public ListScroll? Scroll
    {
        get => GetValue(ScrollProperty);
        set => SetValue(ScrollProperty, value);
    }

    internal ScrollViewer? Scroller { get; private set; }

    // The height is noted here because the scroller learns it only after the rows are laid out.
    protected override Size MeasureOverride(Size availableSize)
    {
        if (_height != availableSize.Height)
        {
            _height = availableSize.Height;
            ItemsPanelRoot?.InvalidateMeasure();
        }

        return base.MeasureOverride(availableSize);
    }

    // Tab reaches only rows that have a view, so a strip of the focused row's neighbours is kept in sight. A row's view may
    // be the button that takes the focus.
    protected override void OnGotFocus(FocusChangedEventArgs e)
    {
        base.OnGotFocus(e);
        if (e.NavigationMethod == NavigationMethod.Tab
            && e.Source is Visual source
            && GetRealizedContainers().FirstOrDefault(row => row == source || row.IsVisualAncestorOf(source)) is { } focused)
        {
            focused.BringIntoView(new Rect(focused.Bounds.Size).Inflate(new Thickness(0, NeighbourShown)));
        }
    }

    protected override void OnApplyTemplate(TemplateAppliedEventArgs e)
    {
        base.OnApplyTemplate(e);
        Scroller = e.NameScope.Get<ScrollViewer>("PART_Scroller");
        Scroller.PropertyChanged += (_, change) =>
        {
            if (change.Property == ScrollViewer.OffsetProperty)
            {
                ItemsPanelRoot?.InvalidateMeasure();
            }
        };
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == ScrollProperty)
        {
            Scroll?.List = this;
        }
    }

    /// <summary>The stretch that shows, measured from the top of the first row.</summary>
    internal (double Start, double Height) Sight => ((Scroller?.Offset.Y ?? 0) - Padding.Top, _height);

    internal void ScrollToTop() => Scroller?.ScrollToHome();

    internal void Reveal(object row)
    {
        UpdateLayout();
        ScrollIntoView(row);
    }
}
