namespace Gloamreach.Domain;

/// <summary>A keyword of a model. The hiring rules match its <see cref="DisplayName"/>.</summary>
[MemoryPackable]
public readonly partial record struct Characteristic(
    Guid Id,
    string ReferenceName,
    string DisplayName,
    bool IsBigText = false,
    int SortNumber = 0) : ISortNumbered;
