namespace Gloamreach.Rules;

/// <summary>The soulstone pool as a player types it.</summary>
public static class SoulstonePoolEntry
{
    public const int Minimum = 10;
    public const int Maximum = 10000;
    public const int Default = 50;

    public static bool IsWithinLimits(int pool) => pool is >= Minimum and <= Maximum;

    /// <summary>The number that the entry's digits spell, kept within the limits however many there are.</summary>
    public static int Read(string? text)
    {
        var typed = (text ?? "").Where(char.IsAsciiDigit).Aggregate(0, (sum, digit) => Math.Min((sum * 10) + (digit - '0'), Maximum));
        return Math.Max(typed, Minimum);
    }
}
