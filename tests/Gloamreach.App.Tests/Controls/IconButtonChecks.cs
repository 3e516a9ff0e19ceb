using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.VisualTree;
using Gloamreach.App.Controls;

namespace Gloamreach.App.Tests.Controls;

internal static class IconButtonChecks
{
    /// <summary>
    /// The icon buttons in sight that leave a user guessing: without a name for a screen reader, an icon alone without a
    /// tooltip, or disabled without a tooltip that says more than the label.
    /// </summary>
    public static IEnumerable<string> UnexplainedIconButtons(this AppDriver app) =>
        app.Window.TopView!.GetVisualDescendants()
            .OfType<IconButton>()
            .Where(button => button.IsEffectivelyVisible && button.Opacity > 0 && !IsExplained(button))
            .Select(button => button.Label ?? button.Icon.ToString());

    public static string? TipOf(this AppDriver app, string label) => ToolTip.GetTip(app.Find(label)) as string;

    private static bool IsExplained(IconButton button)
    {
        var tip = ToolTip.GetTip(button) as string;
        var showsLabel = button.GetVisualDescendants().OfType<TextBlock>().Any(text => text.IsEffectivelyVisible && text.Text == button.Label);
        return !string.IsNullOrEmpty(AutomationProperties.GetName(button))
            && (showsLabel || !string.IsNullOrEmpty(tip))
            && (button.IsEffectivelyEnabled || (ToolTip.GetShowOnDisabled(button) && !string.IsNullOrEmpty(tip) && tip != button.Label));
    }
}
