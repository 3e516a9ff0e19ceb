/*
 * Starts with the model's own abilities and actions, changes them upgrade by upgrade through
 * LayOver, and hands out the result through Build. The order of calls matters: a trigger block or
 * a discard finds only rows that are already there, including those added by earlier upgrades.
 * Rows are matched by display name, and a name that is not found changes nothing.
 */
namespace Gloamreach.Rules;

/// <summary>Collects the rows of a model card and lays upgrades over them.</summary>
internal sealed class CardSectionBuilder
{
    // An upgrade finds the row that it names in this order, whatever order the sections stand in.
    private static readonly string[] SearchOrder = [CardSection.Abilities, CardSection.AttackActions, CardSection.TacticalActions];

    /// <summary>
    /// Sections stand in the order in which they first gained a row: a model without abilities that
    /// gains one from an upgrade shows it after its own actions.
    /// </summary>
    private readonly OrderedDictionary<string, List<CardRow>> _sections = [];

    public CardSectionBuilder(ModelCard model)
    {
        Add(CardSection.Abilities, model.Abilities.ToSortOrder().Select(CardRow.For));
        Add(CardSection.AttackActions, model.AttackActions.ToSortOrder().Select(CardRow.For));
        Add(CardSection.TacticalActions, model.TacticalActions.ToSortOrder().Select(CardRow.For));
    }

    public void LayOver(Upgrade upgrade)
    {
        foreach (var block in upgrade.UpgradeText)
        {
            LayOver(block);
            // Runs after each block, so it also finds a row that the block has just added.
            // Repeating it does no harm, as the flag is simply set again.
            CheckDisableCrewInfoItem(upgrade);
        }
    }

    /// <summary>
    /// False sorts before true and OrderBy is stable, so only the additional actions move, to the
    /// end. The sections share the builder's row lists, so a later LayOver would show in them.
    /// </summary>
    public IReadOnlyList<CardSection> Build() =>
    [
        .. _sections
            .OrderBy(section => section.Key == CardSection.AdditionalActions)
            .Select(section => new CardSection(section.Key, section.Value)),
    ];

    private void LayOver(UpgradeText block)
    {
        switch (block.TextType)
        {
            case UpgradeTextType.Ability:
                Add(CardSection.Abilities, block);
                break;
            case UpgradeTextType.Attack:
                Add(CardSection.AttackActions, block);
                break;
            case UpgradeTextType.Tactical:
                Add(CardSection.TacticalActions, block);
                break;
            case UpgradeTextType.Additional:
                Add(CardSection.AdditionalActions, block, block.TitleText);
                break;
            case UpgradeTextType.Trigger:
                Change(block.ActionItemDisplayName, row => row.AddAdditionalSubText(block.RuleText));
                break;
        }
    }

    private void CheckDisableCrewInfoItem(Upgrade upgrade)
    {
        if (upgrade.Name == UpgradeNames.RivenLocket)
        {
            Change(AbilityNames.RimeSpeculum, row => row with { IsDiscarded = true });
        }
    }

    private void Add(string section, UpgradeText block, string? title = null) =>
        Add(section, block.RuleText.Select(paragraph => CardRow.For(paragraph, title)));

    private void Add(string section, IEnumerable<CardRow> rows)
    {
        foreach (var row in rows)
        {
            // The section is created only once there is a row for it, so an empty one never
            // appears.
            _sections.TryAdd(section, []);
            _sections[section].Add(row);
        }
    }

    /// <summary>
    /// Replaces only the first row of that name, in its place. Additional actions are not searched.
    /// </summary>
    private void Change(string rowName, Func<CardRow, CardRow> change)
    {
        foreach (var rows in SearchOrder.Where(_sections.ContainsKey).Select(section => _sections[section]))
        {
            var index = rows.FindIndex(row => row.DisplayName == rowName);
            if (index >= 0)
            {
                rows[index] = change(rows[index]);
                return;
            }
        }
    }
}
