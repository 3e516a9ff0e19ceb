namespace Gloamreach.Domain;

/// <summary>Maps the upgrade enumerations to and from drop-down indices; anything unknown is the first entry.</summary>
public static class DropdownExtensions
{
    public static int ToDropdownValue(this UpgradeRestrictionType type) => (int)DefinedOrNone(type);

    public static int ToDropdownValue(this UpgradeTextType type) => (int)DefinedOrNone(type);

    public static UpgradeRestrictionType ToRestrictionTypeFromDropdown(this int index) => DefinedOrNone((UpgradeRestrictionType)index);

    public static UpgradeTextType ToUpgradeTextTypeFromDropdown(this int index) => DefinedOrNone((UpgradeTextType)index);

    private static T DefinedOrNone<T>(T value)
        where T : struct, Enum => Enum.IsDefined(value) ? value : default;
}
