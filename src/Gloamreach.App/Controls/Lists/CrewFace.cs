using Gloamreach.Rules;

namespace Gloamreach.App.Controls;

/// <summary>What the plate of a crew shows, wherever it stands.</summary>
public sealed record CrewFace(string Name, string Detail, Faction Faction, string Pool)
{
    public static CrewFace Of(Crew crew) => new(
        SavedNames.TitleOfCrew(crew.Name),
        FactionExtension.All.Contains(crew.Faction) ? crew.Faction.ToFactionDisplay() : "",
        crew.Faction,
        SoulstoneCount.Of(crew.SoulstonePool));
}
