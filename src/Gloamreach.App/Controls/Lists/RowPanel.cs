using System.Collections.Specialized;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;

namespace Gloamreach.App.Controls;

/// <summary>
/// Stacks the rows of a <see cref="RowList"/>, with views only for those in sight. A spare view is merely hidden. The toolkit's
/// own panel takes it out of the tree, and styling it again costs many times more than binding it to another row.
/// </summary>
public sealed class RowPanel : VirtualizingPanel
{
    private readonly RowHeights _heights = new();
    private readonly Dictionary<Control, object> _rowOfView = [];
    private List<Place> _places = [];
    private int _revealed = -1;

    private RowList List => (RowList)ItemsControl!;

    protected override Size MeasureOverride(Size availableSize)
    {
        var kept = ViewsToKeep();
        var spares = Children.Except(kept.Values).ToList();

        // Hiding a view takes the focus out of it, so that the focus never passes to another row.
        Hide(spares.Where(view => view.IsKeyboardFocusWithin));

        _places = [];
        var top = 0.0;
        for (var index = 0; index < Items.Count; index++)
        {
            var row = Items[index]!;
            if (kept.Remove(row, out var view) || IsWanted(index, top))
            {
                view ??= Bind(row, spares);
                Children.Move(Children.IndexOf(view), _places.Count);
                view.SetCurrentValue(IsVisibleProperty, true);
                view.Measure(availableSize.WithHeight(double.PositiveInfinity));
                _heights.Note(row, view.DesiredSize.Height);
                _places.Add(new(view, index, top));
            }

            top += _heights.Of(row);
        }

        Hide(spares);
        return new Size(0, top);
    }

    protected override Size ArrangeOverride(Size finalSize)
    {
        foreach (var (view, _, top) in _places)
        {
            view.Arrange(new Rect(0, top, finalSize.Width, view.DesiredSize.Height));

            // The scroller holds an anchor still when the rows above it come, go or change their height.
            List.Scroller?.RegisterAnchorCandidate(view);
        }

        return finalSize;
    }

    protected override void OnItemsChanged(IReadOnlyList<object?> items, NotifyCollectionChangedEventArgs e)
    {
        InvalidateMeasure();

        // A row that was taken out may come back in another place, and the list must not follow it there.
        foreach (var (view, row) in _rowOfView)
        {
            if (e.Action == NotifyCollectionChangedAction.Reset || e.OldItems?.Contains(row) == true)
            {
                List.Scroller?.UnregisterAnchorCandidate(view);
            }
        }
    }

    protected override Control? ScrollIntoView(int index)
    {
        _revealed = index;
        InvalidateMeasure();

        // Twice, since the first scroll brings rows into sight whose heights were only guessed.
        for (var pass = 0; pass < 2; pass++)
        {
            UpdateLayout();
            ContainerFromIndex(index)?.BringIntoView();
        }

        _revealed = -1;
        return ContainerFromIndex(index);
    }

    protected override Control? ContainerFromIndex(int index) => _places.Find(place => place.Index == index)?.View;

    protected override int IndexFromContainer(Control container) => _places.Find(place => place.View == container)?.Index ?? -1;

    protected override IEnumerable<Control> GetRealizedContainers() => _places.Select(place => place.View);

    protected override IInputElement? GetControl(NavigationDirection direction, IInputElement? from, bool wrap) => null;

    private bool IsWanted(int index, double top) => index == _revealed || List.IsInSight(top, top + _heights.Of(Items[index]!));

    /// <summary>The views, by row, whose rows are still in sight.</summary>
    private Dictionary<object, Control> ViewsToKeep()
    {
        var viewOfRow = new Dictionary<object, Control>(ReferenceEqualityComparer.Instance);
        foreach (var view in Children)
        {
            viewOfRow.TryAdd(_rowOfView[view], view);
        }

        var kept = new Dictionary<object, Control>(ReferenceEqualityComparer.Instance);
        var top = 0.0;
        for (var index = 0; index < Items.Count; index++)
        {
            var row = Items[index]!;
            if (viewOfRow.TryGetValue(row, out var view) && IsWanted(index, top))
            {
                kept[row] = view;
            }

            top += _heights.Of(row);
        }

        return kept;
    }

    /// <summary>Hands the row to a spare view of its kind, or to a new one.</summary>
    private Control Bind(object row, List<Control> spares)
    {
        if (spares.Find(spare => _rowOfView[spare].GetType() == row.GetType()) is { } view)
        {
            spares.Remove(view);
            List.Scroller?.UnregisterAnchorCandidate(view);
            view.DataContext = row;
        }
        else
        {
            view = List.ItemTemplate?.Build(row) ?? ViewLocator.Create(row);
            view.DataContext = row;
            AddInternalChild(view);
        }

        _rowOfView[view] = row;
        return view;
    }

    // The old row stays bound until the next arrives: unbinding first would update every binding twice.
    private void Hide(IEnumerable<Control> views)
    {
        foreach (var view in views)
        {
            List.Scroller?.UnregisterAnchorCandidate(view);
            view.SetCurrentValue(IsVisibleProperty, false);
        }
    }

    private sealed record Place(Control View, int Index, double Top);
}
