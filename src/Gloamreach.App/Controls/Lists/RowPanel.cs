using System.Collections.Specialized;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;

namespace Gloamreach.App.Controls;

/// <summary>
/// Stacks the rows of a <see cref="RowList"/>, with views only for those in sight. A spare view is merely hidden. The toolkit's
/// own panel takes it out of the tree, and styling it again costs many times more than binding it to another row.
/// Once the list has been still for a moment, it also makes the spare views that a scroll would otherwise have to make in
/// its first frames.
/// </summary>
public sealed class RowPanel : VirtualizingPanel
{
    // Just inside a row's edge, where a stretch of the list still shows that row.
    private const double Edge = 0.5;

    private static readonly TimeSpan Rest = TimeSpan.FromSeconds(0.2);

    private readonly RowHeights _heights = new();
    private readonly Dictionary<Control, object> _rowOfView = [];
    private List<Place> _places = [];
    private int _revealed = -1;
    private Size _available;
    private Animator? _animator;
    private StillTimer? _resting;
    private long _lastLaidOut;

    private RowList List => (RowList)ItemsControl!;

    protected override Size MeasureOverride(Size availableSize)
    {
        _available = availableSize.WithHeight(double.PositiveInfinity);
        var sight = List.Sight;
        var kept = ViewsToKeep(sight);
        var spares = Children.Except(kept.Values).ToList();

        // Hiding a view takes the focus out of it, so that the focus never passes to another row.
        Hide(spares.Where(view => view.IsKeyboardFocusWithin));

        _places = [];
        var top = 0.0;
        for (var index = 0; index < Items.Count; index++)
        {
            var row = Items[index]!;
            if (kept.Remove(row, out var view) || IsWanted(index, top, top + _heights.Of(row), sight))
            {
                view ??= Bind(row, spares);
                Children.Move(Children.IndexOf(view), _places.Count);
                view.SetCurrentValue(IsVisibleProperty, true);
                view.Measure(_available);
                _heights.Note(row, view.DesiredSize.Height);
                _places.Add(new(view, index, top));
            }

            top += _heights.Of(row);
        }

        Hide(spares);
        AwaitRest();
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

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        _resting?.Dispose();
        _resting = null;
    }

    protected override Control? ContainerFromIndex(int index) => _places.Find(place => place.Index == index)?.View;

    protected override int IndexFromContainer(Control container) => _places.Find(place => place.View == container)?.Index ?? -1;

    protected override IEnumerable<Control> GetRealizedContainers() => _places.Select(place => place.View);

    protected override IInputElement? GetControl(NavigationDirection direction, IInputElement? from, bool wrap) => null;

    /// <summary>Whether the row is to be revealed, or any of it shows.</summary>
    private bool IsWanted(int index, double top, double bottom, (double Start, double Height) sight) =>
        index == _revealed || (bottom > sight.Start && top < sight.Start + sight.Height);

    /// <summary>The views, by row, whose rows are still in sight.</summary>
    private Dictionary<object, Control> ViewsToKeep((double Start, double Height) sight)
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
            var bottom = top + _heights.Of(row);
            if (viewOfRow.TryGetValue(row, out var view) && IsWanted(index, top, bottom, sight))
            {
                kept[row] = view;
            }

            top = bottom;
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
            view = NewView(row);
        }

        _rowOfView[view] = row;
        return view;
    }

    private Control NewView(object row)
    {
        var view = List.ItemTemplate?.Build(row) ?? ViewLocator.Create(row);
        view.DataContext = row;
        AddInternalChild(view);
        return view;
    }

    /// <summary>
    /// Each layout puts off the making of spares until the list has been still for a moment, nor are they made while anything
    /// moves, such as the slide that brings the list in, whose frames they would hold up.
    /// </summary>
    private void AwaitRest()
    {
        _animator ??= (TopLevel.GetTopLevel(this) as IControlServices)?.Animator;
        if (_animator is null)
        {
            return;
        }

        _lastLaidOut = _animator.Time.GetTimestamp();
        _resting ??= new StillTimer(_animator.Time, Rest, () => _lastLaidOut, MakeSpares, _animator);
        _resting.Start();
    }

    /// <summary>
    /// Makes, hidden, as many more views of each kind as the rows of that kind that a scroll of up to the list's height either
    /// way could show at once, beyond the views that there are. Each is bound to a row of its kind nearby and measured, so that
    /// it is styled and laid out ahead and merely bound again when it is used.
    /// </summary>
    private void MakeSpares()
    {
        if (ItemsControl is null || List.Sight is not (var start, > 0 and < double.PositiveInfinity and var height))
        {
            return;
        }

        var near = new List<(object Row, double Top, double Bottom)>();
        var top = 0.0;
        for (var index = 0; index < Items.Count && top < start + (2 * height); index++)
        {
            var row = Items[index]!;
            var bottom = top + _heights.Of(row);
            if (bottom > start - height)
            {
                near.Add((row, top, bottom));
            }

            top = bottom;
        }

        // The count of a kind in sight changes only as a row comes or goes, so the stretches that begin just before one does
        // are the ones to count.
        var stretches = near.SelectMany(row => new[] { row.Bottom - Edge, row.Top - height + Edge })
            .Where(from => from >= start - height && from <= start + height);
        var wanted = new Dictionary<Type, int>();
        foreach (var from in stretches)
        {
            foreach (var kind in near.Where(row => row.Top < from + height && row.Bottom > from).CountBy(row => row.Row.GetType()))
            {
                wanted[kind.Key] = Math.Max(kind.Value, wanted.GetValueOrDefault(kind.Key));
            }
        }

        var viewed = _rowOfView.Values.ToHashSet(ReferenceEqualityComparer.Instance);
        foreach (var (kind, count) in wanted)
        {
            var missing = count - _rowOfView.Values.Count(row => row.GetType() == kind);
            foreach (var (row, _, _) in near.Where(row => row.Row.GetType() == kind && !viewed.Contains(row.Row)).Take(missing))
            {
                var view = NewView(row);
                _rowOfView[view] = row;
                view.Measure(_available);
                _heights.Note(row, view.DesiredSize.Height);
                view.SetCurrentValue(IsVisibleProperty, false);
            }
        }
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
