/*
 * Groups the conditions by category number once, then shows the group of whichever tab is chosen.
 * The tabs carry the selection, and the rows are shared with HeldConditions, which does the
 * adding.
 */
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;
using Gloamreach.App.Shell;

namespace Gloamreach.App.Cards;

/// <summary>Every condition of the game, one category at a time, to give to the member whose card is open.</summary>
public sealed partial class ConditionListScreen : Screen
{
    private readonly ILookup<int, ConditionItem> _items;

    public ConditionListScreen(Navigator navigator, HeldConditions held)
    {
        _items = ConditionHelper.Conditions.ToLookup(
            condition => condition.CategoryNumber,
            condition => new ConditionItem(navigator, held, condition));
        // Needs _items filled first, and at least one category.
        SetConditionPanelVisibility(Tabs[0]);
    }

    public IReadOnlyList<ConditionTab> Tabs { get; } = [.. ConditionCategory.All.Select(category => new ConditionTab(category))];

    public RowCollection<ConditionItem> Rows { get; } = [];

    public ListScroll Scroll { get; } = new();

    [RelayCommand]
    private void SetConditionPanelVisibility(ConditionTab chosen)
    {
        foreach (var tab in Tabs)
        {
            tab.IsSelected = tab == chosen;
        }

        Scroll.ToTop();
        // A category without conditions yields an empty group from the lookup, not an exception.
        Rows.Show(_items[chosen.Category.Number]);
    }
}
