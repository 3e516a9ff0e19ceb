namespace Gloamreach.Domain;

/// <summary>The kind of an action. Its number is stored in files and sent to servers.</summary>
public enum ActionType
{
    Attack = 1,
    Tactical = 2,
}
