/*
 * Draws an item from a list that must not be empty, evenly or by weight.
 */
namespace Gloamreach.App.Tests;

internal static class RandomExtensions
{
    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public static T Pick<T>(this Random random, IReadOnlyList<T> items, Func<T, double> weight)
    {
        var left = random.NextDouble() * items.Sum(weight);
        // With weights 1 and 3 and a draw of 0.5, left goes from 2 to 1 to -2, so the second item
        // wins. The last item is the fallback if rounding leaves a remainder.
        return items.FirstOrDefault(item => (left -= weight(item)) < 0, items[^1]);
    }
}
