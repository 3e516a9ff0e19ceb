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

    private ScrollViewer? _scroller;

    /// <summary>Lets a view model scroll the list.</summary>
    public ListScroll? Scroll
    {
        get => GetValue(ScrollProperty);
        set => SetValue(ScrollProperty, value);
    }

    protected override bool NeedsContainerOverride(object? item, int index, out object? recycleKey)
    {
        recycleKey = item?.GetType();
        return true;
    }

    protected override Control CreateContainerForItemOverride(object? item, int index, object? recycleKey) =>
        ItemTemplate?.Build(item) ?? ViewLocator.Create(item!);

    protected override void PrepareContainerForItemOverride(Control container, object? item, int index)
    {
        container.DataContext = item;

        // Recycled views stand in the panel in any order, and Tab would follow that.
        KeyboardNavigation.SetTabNavigation(container, KeyboardNavigationMode.Local);
        container.TabIndex = index;
    }

    protected override void ContainerIndexChangedOverride(Control container, int oldIndex, int newIndex) =>
        container.TabIndex = newIndex;

    // The old row stays bound until the next arrives: unbinding first would update every binding twice.
    protected override void ClearContainerForItemOverride(Control container)
    {
    }

    // Tab reaches only rows that have a view, so a strip of the focused row's neighbours is kept in sight.
    protected override void OnGotFocus(FocusChangedEventArgs e)
    {
        base.OnGotFocus(e);
        if (e.NavigationMethod == NavigationMethod.Tab
            && GetRealizedContainers().FirstOrDefault(row => row.IsVisualAncestorOf(e.Source as Visual)) is { } focused)
        {
            focused.BringIntoView(new Rect(focused.Bounds.Size).Inflate(new Thickness(0, NeighbourShown)));
        }
    }

    protected override void OnApplyTemplate(TemplateAppliedEventArgs e)
    {
        base.OnApplyTemplate(e);
        _scroller = e.NameScope.Get<ScrollViewer>("PART_Scroller");
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == ScrollProperty)
        {
            Scroll?.List = this;
        }
    }

    internal void ScrollToTop() => _scroller?.ScrollToHome();

    internal void Reveal(object row)
    {
        UpdateLayout();
        ScrollIntoView(row);
    }
}

/// <summary>A view model's handle on the scrolling of its list.</summary>
public sealed class ListScroll
{
    internal RowList? List { get; set; }

    public void ToTop() => List?.ScrollToTop();

    /// <summary>Scrolls just far enough to show the whole row.</summary>
    public void Reveal(object row) => List?.Reveal(row);
}
