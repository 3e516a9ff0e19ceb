namespace Gloamreach.App.Controls;

/// <summary>A view model's handle on the scrolling of its list.</summary>
public sealed class ListScroll
{
    internal RowList? List { get; set; }

    public void ToTop() => List?.ScrollToTop();

    /// <summary>Scrolls just far enough to show the whole row.</summary>
    public void Reveal(object row) => List?.Reveal(row);
}
