namespace Gloamreach.Domain;

/// <summary>A model's rank. Its number is stored in files and sent to servers.</summary>
public enum Station
{
    None = 0,
    Peon = 1,
    Minion = 2,
    Enforcer = 3,
    Henchman = 4,
    Master = 5,
}
