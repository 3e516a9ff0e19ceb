/*
 * Holds the shape of each icon as SVG path data, a text of drawing commands, together with the
 * choice between filling and stroking it. Sprites.Glyph takes the text from here, parses it into a
 * geometry and keeps that geometry per kind, so each text is parsed once for each Sprites. Nothing
 * here has state: both answers depend on the kind alone. The two belong together, because a new
 * icon needs an arm in the switch and, if its shape is an area rather than lines, a place in the
 * filled list as well. The outlines filled now all consist of closed figures, ending in z.
 */
namespace Gloamreach.App.Controls;

/// <summary>The icons' outlines, drawn on a grid of 24.</summary>
internal static class IconPaths
{
    /// <summary>Whether the outline is filled rather than stroked.</summary>
    public static bool IsSolid(IconKind kind) => kind is IconKind.Wound or IconKind.Quells or IconKind.Skarls or IconKind.Lunets;

    /// <summary>
    /// Capital commands take absolute coordinates and small ones are relative to the current point.
    /// Add moves to (12, 5), draws 14 down to (12, 19), moves to (5, 12) and draws 14 right to (19,
    /// 12): a plus centred on (12, 12). A full circle needs two arcs, since one that ends where it
    /// starts draws nothing: Info starts at (3, 12) and goes 18 right, then 18 back, with radius 9.
    /// Texts split over lines are joined without a space, so each piece starts with a command
    /// letter. A kind without its own arm reaches the last one instead of throwing.
    /// </summary>
    public static string Of(IconKind kind) => kind switch
    {
        IconKind.Add => "M12 5v14M5 12h14",
        IconKind.Remove => "M5 12h14",
        IconKind.Close => "M6 6l12 12M18 6L6 18",
        IconKind.Check => "M4.5 12.5l5 5L19.5 7",
        IconKind.Back => "M15 5l-7 7 7 7",
        IconKind.Forward => "M9 5l7 7-7 7",
        IconKind.Down => "M5 9l7 7 7-7",
        IconKind.Home => "M3.5 11.5L12 3.5l8.5 8M5.5 10v10h4.5v-6h4v6h4.5V10",
        IconKind.Search => "M4 10.5a6.5 6.5 0 1 0 13 0a6.5 6.5 0 1 0 -13 0zM15.3 15.3L20.5 20.5",
        IconKind.Sort => "M4 7h16M4 12h11M4 17h6",
        IconKind.SortByCost => "M2.5 7h8M2.5 12h6M2.5 17h4M17 6l4.5 4-4.5 8-4.5-8zM12.5 10h9",
        IconKind.Collapse => "M7 4l5 5 5-5M7 20l5-5 5 5M4 12h16",
        IconKind.Delete => "M4 7h16M9.5 7V4h5v3M6 7l1 13h10l1-13M10 11v5.5M14 11v5.5",
        IconKind.View => "M2 12c2.5-4.5 5.8-6.5 10-6.5s7.5 2 10 6.5c-2.5 4.5-5.8 6.5-10 6.5S4.5 16.5 2 12zM9 12a3 3 0 1 0 6 0"
            + "a3 3 0 1 0 -6 0z",
        IconKind.Copy => "M8.5 8.5h12v12h-12zM15.5 8.5v-5h-12v12h5",
        IconKind.Edit => "M4 20l1-4.5L16.5 4 20 7.5 8.5 19zM14 6.5l3.5 3.5",
        IconKind.Save => "M4 4h13l3 3v13H4zM8 4v5h7V4M8 20v-6h8v6",
        IconKind.Share => "M12 15V3.5M7.5 8L12 3.5 16.5 8M4.5 13v7h15v-7",
        IconKind.Clipboard => "M8.5 5H5v16h14V5h-3.5M8.5 3h7v4h-7zM8.5 12h7M8.5 16h5",
        IconKind.Qr => "M4 4h6v6H4zM14 4h6v6h-6zM4 14h6v6H4zM14 14h2.5v2.5H14zM20 14v2M14 20h2M19 19h1v1h-1z",
        IconKind.Scan => "M3.5 8V3.5H8M16 3.5h4.5V8M20.5 16v4.5H16M8 20.5H3.5V16M8 8h3v3H8zM13.5 13.5H16V16h-2.5zM16 8v2.5M8 16h2.5",
        IconKind.Cloud => "M7 18.5a4.5 4.5 0 0 1-.6-8.96A6 6 0 0 1 18 10.6a4 4 0 0 1-.5 7.9z",
        IconKind.Upload => "M7 18.5a4.5 4.5 0 0 1-.6-8.96A6 6 0 0 1 18 10.6a4 4 0 0 1-.5 7.9M12 20.5v-8M9 15l3-3 3 3",
        IconKind.Download => "M7 18.5a4.5 4.5 0 0 1-.6-8.96A6 6 0 0 1 18 10.6a4 4 0 0 1-.5 7.9M12 12v9M9 18l3 3 3-3",
        IconKind.Import => "M12 3.5V15M7.5 10.5L12 15l4.5-4.5M4.5 15v5h15v-5",
        IconKind.Refresh => "M19.5 9A8 8 0 0 0 5 8M4.5 15A8 8 0 0 0 19 16M20 4v5h-5M4 20v-5h5",
        IconKind.Undo => "M8 5L4 9l4 4M4 9h10.5a5.5 5.5 0 0 1 0 11H9",
        IconKind.Upgrade => "M6 12l6-6 6 6M6 18.5l6-6 6 6",
        IconKind.Warning => "M12 3.5L21.5 20h-19zM12 10v4.5M12 17.2v.1",
        IconKind.Info => "M3 12a9 9 0 1 0 18 0a9 9 0 1 0 -18 0zM12 11v5.5M12 7.7v.1",
        IconKind.Crew => "M5.5 8a3.5 3.5 0 1 0 7 0a3.5 3.5 0 1 0 -7 0zM2.5 20a6.5 6.5 0 0 1 13 0M16 4.8a3.5 3.5 0 0 1 0 6.4M18 14.3"
            + "a6.5 6.5 0 0 1 3.5 5.7",
        IconKind.User => "M8 8a4 4 0 1 0 8 0a4 4 0 1 0 -8 0zM4.5 20.5a7.5 7 0 0 1 15 0",
        IconKind.Logout => "M10 4H4.5v16H10M9.5 12h11M16.5 8l4 4-4 4",
        IconKind.Lock => "M5.5 10.5h13v10h-13zM8 10.5V7.5a4 4 0 0 1 8 0v3M12 14.5v2",
        IconKind.Box => "M12 3l8.5 4.5v9L12 21l-8.5-4.5v-9zM3.5 7.5L12 12l8.5-4.5M12 12v9",
        IconKind.Brush => "M20.5 3.5c-4 1.5-8 5-10.5 8.5l2 2c3.5-2.5 7-6.5 8.5-10.5zM8.5 14c-3 0-3 3-5 6 4 .5 7-1 7-4z",
        IconKind.Star => "M12 3l2.7 5.9 6.3.7-4.7 4.3 1.3 6.3L12 17l-5.6 3.2 1.3-6.3L3 9.6l6.3-.7z",
        IconKind.Flag => "M5.5 21V3.5M5.5 4.5H19l-3 4 3 4H5.5",
        IconKind.Cards => "M3 7l9-2.5 3.6 13.5-9 2.5zM14 5l7 1.8-3.2 12.2",
        IconKind.Book => "M12 6.5C10 5 7 4.5 3 4.5v14c4 0 7 .5 9 2 2-1.5 5-2 9-2v-14c-4 0-7 .5-9 2zM12 6.5v14",
        IconKind.Settings => "M10.3 5.0L10.5 2.4L13.5 2.4L13.7 5.0L15.7 5.8L17.7 4.2L19.8 6.3L18.2 8.3L19.0 10.3L21.6 10.5L21.6 13.5"
            + "L19.0 13.7L18.2 15.7L19.8 17.7L17.7 19.8L15.7 18.2L13.7 19.0L13.5 21.6L10.5 21.6L10.3 19.0L8.3 18.2"
            + "L6.3 19.8L4.2 17.7L5.8 15.7L5.0 13.7L2.4 13.5L2.4 10.5L5.0 10.3L5.8 8.3L4.2 6.3L6.3 4.2L8.3 5.8zM9 12"
            + "a3 3 0 1 0 6 0a3 3 0 1 0 -6 0z",
        IconKind.Note => "M5 3.5h14V15l-5.5 5.5H5zM19 15h-5.5v5.5M8.5 8h7M8.5 11.5h5",
        IconKind.Trophy => "M7 4h10v5a5 5 0 0 1-10 0zM7 6H3.5c0 3 1.5 5 4 5M17 6h3.5c0 3-1.5 5-4 5M12 14v6M8 20h8",
        IconKind.Clock => "M3 12a9 9 0 1 0 18 0a9 9 0 1 0 -18 0zM12 7v5l3.5 2",
        IconKind.Play => "M7 4.5L19.5 12 7 19.5z",
        IconKind.Pause => "M8.5 5v14M15.5 5v14",
        IconKind.Picture => "M3.5 4.5h17v15h-17zM3.5 16l5-5 4.5 4.5 3-2.5 4.5 4M14.3 9a1.2 1.2 0 1 0 2.4 0a1.2 1.2 0 1 0 -2.4 0z",
        IconKind.Condition => "M13.5 2.5L5 13.5h6l-1 8 9-11.5h-6.5z",
        IconKind.Soulstone => "M12 2.5L19 9l-7 12.5L5 9zM5 9h14M12 2.5L9.5 9 12 21.5 14.5 9z",
        IconKind.Wound => "M12 2c3.5 4.5 8 8 8 12.5a8 7.5 0 0 1-16 0C4 10 8.5 6.5 12 2z",
        IconKind.Vorns => "M4 21C2 11 6 3.5 13.5 3.5c5 0 7.5 3.5 7.5 7s-2.5 6.5-6 6.5c-3 0-5-2-5-4.5 0-2 1.5-3.2 3.5-3.2",
        IconKind.Quells => "M14 1.5c-1 5 6 7.5 6 13.5a8 7.5 0 0 1-16 0C4 9 9 4 14 1.5zM7 15c1.5 2.5 3.5 2 5 1.2s3.5-1 5 .3"
            + "c-1.5-3-3.5-3-5.2-2.1S8.5 15.8 7 15z",
        IconKind.Skarls => "M12 1c1.2 6.5 4.5 9.8 11 11-6.5 1.2-9.8 4.5-11 11-1.2-6.5-4.5-9.8-11-11 6.5-1.2 9.8-4.5 11-11z",
        IconKind.Lunets => "M17.5 2.8A10.2 10.2 0 1 0 19.5 20 9.3 9.3 0 0 1 17.5 2.8z",
        _ => "",
    };
}
