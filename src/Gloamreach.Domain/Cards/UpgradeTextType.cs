namespace Gloamreach.Domain;

/// <summary>Where a block of an upgrade's text goes on its bearer's card. Its number is stored in files and sent to servers.</summary>
public enum UpgradeTextType
{
    None = 0,
    Ability = 1,
    Attack = 2,
    Tactical = 3,
    Trigger = 4,
    Additional = 5,
}
