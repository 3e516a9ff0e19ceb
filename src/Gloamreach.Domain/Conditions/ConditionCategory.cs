namespace Gloamreach.Domain;

/// <summary>One of the eight sections of the condition list: the names that begin with a band of letters.</summary>
public sealed record ConditionCategory(int Number, char First, char Last)
{
    public static IReadOnlyList<ConditionCategory> All { get; } =
    [
        new(1, 'A', 'B'), new(2, 'C', 'C'), new(3, 'D', 'F'), new(4, 'G', 'I'),
        new(5, 'J', 'O'), new(6, 'P', 'R'), new(7, 'S', 'S'), new(8, 'T', 'Z'),
    ];

    public string Label => First == Last ? $"{First}" : $"{First}–{Last}";

    /// <summary>The category of a condition's name; digits come before the letters, in the first.</summary>
    public static ConditionCategory Of(string name) => All.First(category => name[0] <= category.Last);
}
