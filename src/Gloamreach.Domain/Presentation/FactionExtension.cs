/*
 * Maps a faction to its name, sprite names and colours. Sprite and colour methods read one table,
 * LookOf, so a new faction needs a row there as well as an entry in All, which the name methods
 * check. Faction.None has no row: sprite methods answer it with empty text and colour methods with
 * a neutral colour, while the name methods throw.
 */
namespace Gloamreach.Domain;

/// <summary>The one place that turns a faction into what the user sees. A value that cannot be mapped is an error.</summary>
public static class FactionExtension
{
    private static readonly RgbaColor DisabledButton = new(77, 77, 77);

    /// <summary>The seven factions, without <see cref="Faction.None"/>.</summary>
    public static IReadOnlyList<Faction> All { get; } =
    [
        Faction.Vellard, Faction.Mornwights, Faction.Sigilwrights, Faction.Thistlekin,
        Faction.Ravelings, Faction.Bogwhits, Faction.Jadecourt,
    ];

    public static string ToStringFromFaction(this Faction faction) => All.Contains(faction) ? faction.ToString() : throw Unknown(faction);

    /// <summary>
    /// The name must match exactly, including case. The check comes first because Enum.Parse alone
    /// would also accept numbers such as "1". Null matches no name and throws, but "None" is a
    /// member name and passes.
    /// </summary>
    public static Faction ToFactionFromString(this string? text) =>
        Enum.GetNames<Faction>().Contains(text) ? Enum.Parse<Faction>(text!) : throw Unknown(text);

    public static string ToFactionDisplay(this Faction faction) =>
        faction == Faction.Vellard ? "The Vellard" : faction.ToStringFromFaction();

    /// <summary>
    /// "Vellard" gives "The Vellard", which cannot be parsed back. "None" parses, then throws in
    /// the second step.
    /// </summary>
    public static string ToFactionDisplay(this string? text) => text.ToFactionFromString().ToFactionDisplay();

    public static string ToFactionImageName(this Faction faction) => SpriteName(faction, look => $"{look.Code}_Seal");

    /// <summary>
    /// Built from Header, which can differ from the member name: Mornwights gives
    /// "Mornser_Header_1".
    /// </summary>
    public static string ToFactionHeaderImageName(this Faction faction) => SpriteName(faction, look => $"{look.Header}_Header_1");

    public static string ToFactionHeader2ImageName(this Faction faction) => SpriteName(faction, look => $"{look.Header}_Header_2");

    public static string ToSoulstoneImageName(this Faction faction) => SpriteName(faction, look => $"{look.Code}_Soulstone");

    public static RgbaColor ToFactionColor(this Faction faction) => faction == Faction.None ? new(0, 0, 0) : LookOf(faction).Color;

    public static ColorBlock ToFactionColorBlock(this Faction faction)
    {
        // None has to be caught before LookOf, which would throw for it.
        if (faction == Faction.None)
        {
            return ColorUtility.ResetColorBlock;
        }

        var button = LookOf(faction).Button;
        // Highlighting changes nothing, and pressing turns the button white, except for Vellard,
        // which stays at (135, 15, 15).
        return new(button, button, faction == Faction.Vellard ? button : ColorUtility.White, DisabledButton);
    }

    /// <summary>
    /// The name function runs only for a real faction, so it can rely on having a Look.
    /// </summary>
    private static string SpriteName(Faction faction, Func<Look, string> name) => faction == Faction.None ? "" : name(LookOf(faction));

    private static Look LookOf(Faction faction) => faction switch
    {
        Faction.Vellard => new("Vrd", "Vellard", new(225, 0, 25), new(135, 15, 15)),
        Faction.Mornwights => new("Mrw", "Mornser", new(0, 166, 81), new(17, 153, 7)),
        Faction.Sigilwrights => new("Sgw", "Sigilwrights", new(0, 79, 176), new(10, 108, 194)),
        Faction.Thistlekin => new("Tlkn", "Thistlekin", new(131, 0, 169), new(134, 14, 140)),
        Faction.Ravelings => new("Rvl", "Ravelings", new(139, 169, 0), new(149, 163, 2)),
        Faction.Bogwhits => new("Bgw", "Bogwhits", new(158, 106, 51), new(158, 100, 32)),
        Faction.Jadecourt => new("Jdc", "Jadecourt", new(176, 54, 0), new(209, 86, 0)),
        _ => throw Unknown(faction),
    };

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can use it in throw
    /// expressions.
    /// </summary>
    private static ArgumentOutOfRangeException Unknown(object? value) => new(nameof(value), value, $"The value {value} is not in the ");

    /// <summary>
    /// Code starts the seal and soulstone names, and Header the two header names; Color is the
    /// faction's own colour, Button that of its buttons.
    /// </summary>
    private readonly record struct Look(string Code, string Header, RgbaColor Color, RgbaColor Button);
}
