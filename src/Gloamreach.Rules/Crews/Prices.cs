namespace Gloamreach.Rules;

/// <summary>What the cost marks on members and attached upgrades are worth.</summary>
public static class Prices
{
    /// <summary>The surcharge overrides the reduction.</summary>
    public static int CostAdjustment(this CrewModel member) => member.HasIncreasedCost ? 1 : member.HasDecreasedCost ? -1 : 0;

    public static int Price(this Upgrade attached) => attached.HasBeenReducedToZero ? 0 : Math.Max(0, attached.SoulstoneCost);
}
