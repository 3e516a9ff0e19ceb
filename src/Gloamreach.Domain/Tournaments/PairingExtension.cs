namespace Gloamreach.Domain;

/// <summary>Shuffles the players of a round in place.</summary>
public static class PairingExtension
{
    public static void Shuffle<T>(this IList<T> items, Random random)
    {
        for (var last = items.Count - 1; last > 0; last--)
        {
            var drawn = random.Next(last + 1);
            (items[drawn], items[last]) = (items[last], items[drawn]);
        }
    }
}
