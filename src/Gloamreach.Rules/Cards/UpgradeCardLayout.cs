namespace Gloamreach.Rules;

/// <summary>What an upgrade's card shows.</summary>
public sealed class UpgradeCardLayout(Upgrade upgrade)
{
    public Upgrade Upgrade => upgrade;

    public string Restrictions { get; } = string.Join(", ", upgrade.Restrictions.Select(restriction => restriction.Display));

    public CardFigure Cost => CardFigure.Cost(upgrade.SoulstoneCost);

    /// <summary>One section for each block of rules text, under the block's own title.</summary>
    public IReadOnlyList<CardSection> Blocks { get; } =
    [
        .. upgrade.UpgradeText
            .ToSortOrder()
            .Select(block => new CardSection(block.TitleText, block.RuleText.ConvertAll(paragraph => CardRow.For(paragraph)))),
    ];
}
