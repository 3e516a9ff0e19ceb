using System.Text;

namespace Gloamreach.Rules;

/// <summary>The rules of the list of saved crews.</summary>
public static class SavedCrews
{
    /// <summary>Another crew, still unnamed, with the same members.</summary>
    public static Crew Duplicate(Crew crew)
    {
        var copy = crew.Clone();
        (copy.Id, copy.Name) = (Guid.NewGuid(), "");
        return copy;
    }

    /// <summary>The crews that may play an encounter of that pool.</summary>
    public static IEnumerable<Crew> Fitting(IEnumerable<Crew> saved, int soulstonePool) =>
        saved.Where(crew => crew.SoulstonePool <= soulstonePool);

    /// <summary>The leader and the members by name, leaving out models that the catalogue does not hold.</summary>
    public static string Summary(Crew crew, Catalogue catalogue)
    {
        var leader = crew.Leader is null ? null : catalogue.FindModel(crew.Leader.ModelId);
        var text = new StringBuilder($"Leader - {leader?.Name} \nCrew - ");
        foreach (var member in crew.CrewMakeup)
        {
            if (catalogue.FindModel(member.ModelId) is { } card)
            {
                text.Append(card.Name).Append(member == crew.CrewMakeup[^1] ? " " : ", ");
            }
        }

        return text.ToString();
    }
}
