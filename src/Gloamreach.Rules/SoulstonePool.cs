namespace Gloamreach.Rules;

/// <summary>The limits of the pool that a crew is hired from.</summary>
public static class SoulstonePool
{
    public const int Min = 10;
    public const int Max = 10000;
    public const int Default = 50;

    /// <summary>The pool that a typed text stands for: its digits, held within the limits.</summary>
    public static int Read(string? text) =>
        Math.Max(Min, (text ?? "").Where(char.IsAsciiDigit).Aggregate(0, (pool, digit) => Math.Min(Max, (pool * 10) + (digit - '0'))));
}
