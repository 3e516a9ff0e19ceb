using Gloamreach.App.Controls;

namespace Gloamreach.App.CrewBuilder;

/// <summary>The faction and pool entered for a new crew. It outlives the screen, so that leaving loses neither.</summary>
public sealed class NewCrewForm
{
    public FactionFilter Factions { get; } = new(choosesOne: true);

    public PoolEntry Pool { get; } = new();

    public Faction Faction => Factions.Selected is [var chosen] ? chosen : Faction.None;

    public Crew ToCrew() => new() { Faction = Faction, SoulstonePool = Pool.Value, SoulstonesUsed = Pool.Value };
}
