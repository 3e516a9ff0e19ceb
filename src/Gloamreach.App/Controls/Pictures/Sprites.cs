using Avalonia.Media;
using Avalonia.Media.Imaging;
using Gloamreach.Storage;

namespace Gloamreach.App.Controls;

public enum FactionSpriteKind
{
    Seal,
    Soulstone,
    Header,
    Header2,
}

/// <summary>The pictures and icon shapes that all screens share, each made once, when it is first drawn.</summary>
public sealed class Sprites(ShippedResources shipped)
{
    private readonly Dictionary<(Faction, FactionSpriteKind), ScaledPicture?> _factionSprites = [];
    private readonly Dictionary<IconKind, Geometry> _glyphs = [];

    /// <summary>Null for no faction, and when the picture is missing.</summary>
    public ScaledPicture? Of(Faction faction, FactionSpriteKind kind)
    {
        if (!_factionSprites.TryGetValue((faction, kind), out var sprite))
        {
            var path = FactionExtension.All.Contains(faction) ? shipped.PathOf(PathOf(faction, kind) + ".png") : null;
            _factionSprites[(faction, kind)] = sprite = File.Exists(path) ? new ScaledPicture(() => new Bitmap(path)) : null;
        }

        return sprite;
    }

    public Geometry Glyph(IconKind kind)
    {
        if (!_glyphs.TryGetValue(kind, out var glyph))
        {
            _glyphs[kind] = glyph = Geometry.Parse(IconPaths.Of(kind));
        }

        return glyph;
    }

    public Bitmap? LoadAppIcon() => Load($"{ResourceUtility.SpritePath}/AppIcon");

    private static string PathOf(Faction faction, FactionSpriteKind kind) => kind switch
    {
        FactionSpriteKind.Seal => ResourceUtility.FactionSymbolPath + faction.ToFactionImageName(),
        FactionSpriteKind.Soulstone => ResourceUtility.FactionPointSymbolPath + faction.ToSoulstoneImageName(),
        FactionSpriteKind.Header => ResourceUtility.FactionHeaderPath + faction.ToFactionHeaderImageName(),
        _ => ResourceUtility.FactionHeaderPath + faction.ToFactionHeader2ImageName(),
    };

    private Bitmap? Load(string name) => shipped.PathOf(name + ".png") is var path && File.Exists(path) ? new Bitmap(path) : null;
}
