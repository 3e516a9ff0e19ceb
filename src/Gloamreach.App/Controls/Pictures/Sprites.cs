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

/// <summary>
/// The pictures and icon shapes that all screens share. The files of the faction pictures, a megabyte and a bit together,
/// are read when it is made, so that drawing never waits for the disk; each picture is decoded when it is first drawn.
/// </summary>
public sealed class Sprites
{
    private readonly ShippedResources _shipped;
    private readonly TimeProvider _time;
    private readonly Action<string> _warn;
    private readonly Dictionary<(Faction, FactionSpriteKind), byte[]> _files = [];
    private readonly Dictionary<(Faction, FactionSpriteKind), ScaledPicture?> _factionSprites = [];
    private readonly Dictionary<IconKind, Geometry> _glyphs = [];

    /// <param name="warn">Is told once of each picture that cannot be read or decoded.</param>
    public Sprites(ShippedResources shipped, TimeProvider time, Action<string> warn)
    {
        (_shipped, _time, _warn) = (shipped, time, warn);
        foreach (var faction in FactionExtension.All)
        {
            foreach (var kind in Enum.GetValues<FactionSpriteKind>())
            {
                var path = PathOf(faction, kind);
                // Every faction ships each of its pictures, so a missing one is as damaged as one that cannot be read.
                try
                {
                    _files[(faction, kind)] = File.ReadAllBytes(path);
                }
                catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
                {
                    _warn($"The picture {path} could not be read: {failure.Message}");
                }
            }
        }
    }

    /// <summary>Null for no faction, and when the picture is missing or unreadable.</summary>
    public ScaledPicture? Of(Faction faction, FactionSpriteKind kind)
    {
        if (!_factionSprites.TryGetValue((faction, kind), out var sprite))
        {
            var bytes = _files.GetValueOrDefault((faction, kind));
            _factionSprites[(faction, kind)] = sprite = bytes is null ? null : ScaledPicture.Of(bytes, _time);
            if (bytes is not null && sprite is null)
            {
                _warn($"The picture {PathOf(faction, kind)} is no picture that can be shown.");
            }
        }

        return sprite is { IsBroken: false } ? sprite : null;
    }

    public Geometry Glyph(IconKind kind)
    {
        if (!_glyphs.TryGetValue(kind, out var glyph))
        {
            _glyphs[kind] = glyph = Geometry.Parse(IconPaths.Of(kind));
        }

        return glyph;
    }

    public Bitmap? LoadAppIcon() => _shipped.PathOf($"{ResourceUtility.SpritePath}/AppIcon.png") is var path && File.Exists(path)
        ? new Bitmap(path)
        : null;

    private string PathOf(Faction faction, FactionSpriteKind kind) => _shipped.PathOf(kind switch
    {
        FactionSpriteKind.Seal => ResourceUtility.FactionSymbolPath + faction.ToFactionImageName(),
        FactionSpriteKind.Soulstone => ResourceUtility.FactionPointSymbolPath + faction.ToSoulstoneImageName(),
        FactionSpriteKind.Header => ResourceUtility.FactionHeaderPath + faction.ToFactionHeaderImageName(),
        _ => ResourceUtility.FactionHeaderPath + faction.ToFactionHeader2ImageName(),
    } + ".png");
}
