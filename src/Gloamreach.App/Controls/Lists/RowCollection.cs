using Avalonia.Collections;

namespace Gloamreach.App.Controls;

/// <summary>The rows of a list.</summary>
public sealed class RowCollection<T> : AvaloniaList<T>
    where T : class
{
    /// <summary>Becomes the given rows. Rows that stay at the start or the end are not touched, so the list keeps its place.</summary>
    public void Show(IEnumerable<T> rows)
    {
        var wanted = rows.ToList();
        var limit = Math.Min(Count, wanted.Count);
        var head = 0;
        while (head < limit && ReferenceEquals(this[head], wanted[head]))
        {
            head++;
        }

        var tail = 0;
        while (head + tail < limit && ReferenceEquals(this[Count - 1 - tail], wanted[wanted.Count - 1 - tail]))
        {
            tail++;
        }

        RemoveRange(head, Count - head - tail);
        InsertRange(head, wanted.GetRange(head, wanted.Count - head - tail));
    }
}
