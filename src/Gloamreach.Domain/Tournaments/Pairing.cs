namespace Gloamreach.Domain;

/// <summary>Two players set against each other at a table, the first player first.</summary>
public sealed class Pairing
{
    public Guid[] Player_UserInfo_Ids { get; set; } = [];
    public int TableNumber { get; set; }

    public Pairing Clone() => (Pairing)MemberwiseClone();
}
