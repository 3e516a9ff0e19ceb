namespace Gloamreach.Domain;

/// <summary>The version of one catalogue table. Only <see cref="CurrentVersion"/> is ever compared.</summary>
[MemoryPackable]
public readonly partial record struct Versioning(
    string? TableName,
    int CurrentVersion,
    int PreviousVersion = 0,
    DateTime LastSuccessfulCheck = default);
