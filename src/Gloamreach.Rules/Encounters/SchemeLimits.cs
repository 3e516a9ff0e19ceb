namespace Gloamreach.Rules;

/// <summary>How many schemes of which sort each kind of format allows.</summary>
public static class SchemeLimits
{
    public const int Total = 5;
    public const int Paired = 1;

    /// <summary>The schemes beside a standard format's default one, or beside a paired format's paired one.</summary>
    public const int Flipped = 4;

    /// <summary>A standard format's default scheme is neither ticked nor unticked by hand.</summary>
    public static bool IsFixed(Format format, Scheme scheme) => IsStandard(format) && scheme.IsDefault;

    public static bool HasRoomFor(Format format, IReadOnlyList<Scheme> chosen, Scheme scheme)
    {
        if (format.FormatType == FormatType.Paired)
        {
            return chosen.Count(other => other.IsPaired == scheme.IsPaired) < (scheme.IsPaired ? Paired : Flipped);
        }

        var (count, limit) = Count(format, chosen);
        return count < limit && !IsFixed(format, scheme);
    }

    /// <summary>The counter of the scheme list. A standard format's default scheme is not counted.</summary>
    public static (int Count, int Limit) Count(Format format, IReadOnlyList<Scheme> chosen) =>
        IsStandard(format) ? (chosen.Count(scheme => !scheme.IsDefault), Flipped) : (chosen.Count, Total);

    private static bool IsStandard(Format format) => format is not CustomFormat && format.FormatType == FormatType.Standard;
}
