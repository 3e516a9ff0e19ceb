namespace Gloamreach.Rules;

/// <summary>The panels that the pickers and the collection sort their cards into.</summary>
public enum ListPanel
{
    Master,
    Totem,
    Henchman,
    Enforcer,
    Minion,
    Peon,
    Mercenary,
    UpgradesAToG,
    UpgradesHToR,
    UpgradesSToZ,

    /// <summary>The upgrade picker's whole offer.</summary>
    Upgrades,
}
