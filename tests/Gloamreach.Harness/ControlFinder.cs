/*
 * Searches the visual tree of one view for visible controls whose text or automation name is
 * exactly the label. Find tries what is already there and then scrolls through the lists, calling
 * layOut at each step so that their rows get made; FindInSight accepts only what can be seen now.
 * Nothing is kept between calls, so each search sees the current tree.
 */
using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.VisualTree;

namespace Gloamreach.Harness;

/// <summary>Finds the controls of one view by what a user reads on them.</summary>
internal sealed class ControlFinder(Control view, Action layOut)
{
    public IReadOnlyList<string> Texts() => [.. Visible(view).Select(TextOf).OfType<string>().Where(text => text.Length > 0)];

    public Control? Find(string label, string? near)
    {
        // With near, the anchor is found first, by scrolling if need be, and the label is then
        // sought only among the controls present at that point.
        var found = near is null ? Matches(label).FirstOrDefault() ?? ScrollTo(label) : Nearest(label, Find(near, near: null));
        found?.BringIntoView();
        // Positions are out of date after scrolling until the layout has run again.
        layOut();
        return found;
    }

    /// <summary>Scrolls nothing: a control that a list has moved out of sight is not found.</summary>
    public Control? FindInSight(string label, string? near)
    {
        var found = near is null ? Matches(label).FirstOrDefault() : Nearest(label, FindInSight(near, near: null));
        // A control inside nested scrollers must be in sight in each of them; one with no scroller
        // around it passes.
        return found is not null && found.GetVisualAncestors().OfType<ScrollViewer>().All(IsAroundIt) ? found : null;

        // The centre must lie at least 10 units inside the edges: in a scroller 300 high, from 10
        // to 290.
        bool IsAroundIt(ScrollViewer scroller) => new Rect(scroller.Bounds.Size).Deflate(10)
            .Contains(found.TranslatePoint(new Rect(found.Bounds.Size).Center, scroller)!.Value);
    }

    /// <summary>
    /// Parents come before their children, and a hidden control hides its whole subtree. A text box
    /// is not entered, so its inner parts do not repeat its text.
    /// </summary>
    private static IEnumerable<Control> Visible(Visual parent) => parent.GetVisualChildren()
        .OfType<Control>()
        .Where(child => child.IsVisible)
        .SelectMany(child => child is TextBox ? [child] : Visible(child).Prepend(child));

    private static string? TextOf(Control control) => control switch
    {
        TextBlock block => block.Inlines is { Count: > 0 } inlines ? inlines.Text : block.Text,
        TextBox entry => entry.Text,
        _ => null,
    };

    /// <summary>
    /// Height counts a hundred times as much as width, which favours the same row: 300 to the side
    /// scores 3 and beats 10 further down.
    /// </summary>
    private static double DistanceBetween(Control control, Control anchor) =>
        ((Vector)control.TranslatePoint(default, anchor)!.Value) is var way ? Math.Abs(way.Y) + (Math.Abs(way.X) / 100) : 0;

    private Control? Nearest(string label, Control? anchor) =>
        anchor is null ? null : Matches(label).MinBy(control => DistanceBetween(control, anchor));

    // What can be pressed comes first, so that a button wins over a title with the same words.
    private IEnumerable<Control> Matches(string label) => Visible(view)
        .Where(control => TextOf(control) == label || AutomationProperties.GetName(control) == label)
        .OrderBy(control => !control.GetSelfAndVisualAncestors()
            .TakeWhile(visual => visual != view)
            .Any(visual => visual is Control { Focusable: true }));

    private Control? ScrollTo(string label)
    {
        // The list is fixed beforehand because scrolling changes the tree that it is read from.
        foreach (var scroller in Visible(view).OfType<ScrollViewer>().Where(scroller => scroller.ScrollBarMaximum.Y > 0).ToList())
        {
            var original = scroller.Offset;
            // Steps overlap by a fifth of the viewport: at 400 high, the tops are 0, 320, 640 and
            // so on.
            for (var top = 0.0; top < scroller.Extent.Height; top += scroller.Viewport.Height * 0.8)
            {
                scroller.Offset = new Vector(0, top);
                layOut();
                if (Matches(label).FirstOrDefault() is { } found)
                {
                    // The list stays scrolled to the match; only a failed search puts the old
                    // offset back.
                    return found;
                }
            }

            scroller.Offset = original;
        }

        return null;
    }
}
