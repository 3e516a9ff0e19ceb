namespace Gloamreach.Domain;

/// <summary>What a restriction looks at. Its number is stored in files and sent to servers.</summary>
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
