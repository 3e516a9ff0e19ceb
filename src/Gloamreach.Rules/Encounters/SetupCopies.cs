namespace Gloamreach.Rules;

/// <summary>Copies of encounters and user formats that share nothing changeable with their source.</summary>
public static class SetupCopies
{
    /// <summary>
    /// The game as it stands, wounds and points included, as a new local encounter without name, notes or chosen schemes.
    /// </summary>
    public static Encounter Duplicate(this Encounter source)
    {
        var copy = new Encounter
        {
            Id = Guid.NewGuid(),
            SoulstonePool = source.SoulstonePool,
            Player1Crew = source.Player1Crew?.Clone(),
            Player2Crew = source.Player2Crew?.Clone(),
        };
        source.CopyOptionsTo(copy);
        copy.Strategy?.CopyPointsFrom(source.Strategy);
        foreach (var (scored, scheme) in source.Schemes.Zip(copy.Schemes))
        {
            scheme.CopyPointsFrom(scored);
        }

        return copy;
    }

    /// <summary>The same user format (it keeps the id), to be edited or stored without touching the source.</summary>
    public static UserFormat WorkingCopy(this UserFormat source)
    {
        var copy = new UserFormat
        {
            Id = source.Id,
            FormatName = source.FormatName,
            UserSelectedName = source.UserSelectedName,
            IsCustomFormat = source.IsCustomFormat,
        };
        source.CopyOptionsTo(copy);
        return copy;
    }

    internal static void CopyOptionsTo(this ISetupTarget source, ISetupTarget target)
    {
        target.FormatId = source.FormatId;
        target.Deployment = source.Deployment?.Clone();
        target.Strategy = source.Strategy?.Clone();
        target.Schemes = source.Schemes.ConvertAll(scheme => scheme.Clone());
    }
}
