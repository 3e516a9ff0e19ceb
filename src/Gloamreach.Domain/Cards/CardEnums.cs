/*
 * Defines the numbered choices that cards, upgrades and their restrictions are described with.
 */
namespace Gloamreach.Domain;

// The numbers of these enumerations are stored in files and sent to servers.

public enum Faction
{
    None = 0,
    Vellard = 1,
    Mornwights = 2,
    Sigilwrights = 3,
    Thistlekin = 4,
    Ravelings = 5,
    Bogwhits = 6,
    Jadecourt = 7,
}

public enum Station
{
    None = 0,
    Peon = 1,
    Minion = 2,
    Enforcer = 3,
    Henchman = 4,
    Master = 5,
}

/// <summary>
/// Has no member for 0, so an unset value is neither kind.
/// </summary>
public enum ActionType
{
    Attack = 1,
    Tactical = 2,
}

/// <summary>
/// The number is also the drop-down index in DropdownExtensions, where an undefined index such as 9
/// becomes None.
/// </summary>
public enum UpgradeRestrictionType
{
    None = 0,
    Characteristic = 1,
    Limited = 2,
    Model = 3,
    Rarity = 4,
    Leader = 5,
    Ability = 6,
    CharacteristicOrModel = 7,
    ModelLeader = 8,
}

public enum UpgradeTextType
{
    None = 0,
    Ability = 1,
    Attack = 2,
    Tactical = 3,
    Trigger = 4,
    Additional = 5,
}
