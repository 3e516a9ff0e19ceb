using Gloamreach.App.Controls;
using Gloamreach.Rules;

namespace Gloamreach.App.CrewBuilder;

/// <summary>What a plate in the crew editor shows: the card's printed figures, with the member's mark after its cost.</summary>
public static class MemberFace
{
    private static readonly ModelFace Unknown = new("Unknown model", "", "Not in this catalogue", Faction.None, []) { Cost = "0" };

    public static ModelFace Of(DraftMember member)
    {
        if (member.Card is not { } card)
        {
            return Unknown;
        }

        var face = ModelFace.Listed(card);
        var mark = FormattableString.Invariant($"{member.Record.CostAdjustment():+0;-0;''}");
        return card.PrintsCost() ? face with { Cost = face.Cost + mark } : face;
    }
}
