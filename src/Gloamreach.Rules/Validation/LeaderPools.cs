/*
 * Decides by station and soulstone pool who may lead: pools of 26 to 40 admit both Masters and
 * Henchmen, and other stations never lead.
 */
namespace Gloamreach.Rules;

/// <summary>The pools that each station may lead.</summary>
internal static class LeaderPools
{
    public const int SmallestForMaster = 26;
    public const int LargestForHenchman = 40;

    public static bool MayLead(Station station, int pool) => station switch
    {
        Station.Master => pool >= SmallestForMaster,
        Station.Henchman => pool <= LargestForHenchman,
        _ => false,
    };
}
