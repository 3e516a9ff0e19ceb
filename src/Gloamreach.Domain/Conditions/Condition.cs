namespace Gloamreach.Domain;

/// <summary>A game effect on a model. <see cref="CategoryNumber"/> is its section of the condition list, 1 to 8.</summary>
[MemoryPackable]
public readonly partial record struct Condition(string Name, string Effect, bool IsStackable, int CurrentStackAmount, int CategoryNumber);
