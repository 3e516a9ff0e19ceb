namespace Gloamreach.Rules;

/// <summary>The kinds of model whose surcharge can be waived. Only off-faction models belong to a group.</summary>
internal static class WaiverGroups
{
    /// <summary>How many members of a capped group go without the surcharge.</summary>
    public const int Cap = 4;

    public static bool GurneyVolunteers(ModelCard card) =>
        card.HasKeywordBesidesUrchlet(Keywords.Academic) || card.HasKeywordBesidesUrchlet(Keywords.Beast);

    public static bool Showgirls(ModelCard card) =>
        card.HasKeywordContaining(Keywords.Showgirl) && card.HasKeywordContaining(Keywords.Living);

    public static bool NinthLotus(ModelCard card) => card.HasKeywordContaining(Keywords.NinthLotus);

    public static bool RootlessOracle(ModelCard card) => card.HasKeywordContaining(Keywords.Academic);

    public static bool ScryglassAugury(ModelCard card) =>
        card.HasKeyword(Keywords.Fenghast) && card.HasKeyword(Keywords.Living) && card.HasLowWillpower();

    public static bool Velador(ModelCard card) => card.HasKeywordContaining(Keywords.Undead) && card.SoulstoneCost < 7;
}
