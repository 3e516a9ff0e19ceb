using System.Text.Json.Serialization;

namespace Gloamreach.ContentPacker.Art;

/// <summary>How one portrait is put together; content/art/README.md explains each member.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
internal sealed record PortraitRecipe(
    string Parts,
    string Scene,
    string Halo,
    string Cloth = "soot",
    string Trim = "soot",
    string Skin = "fair",
    string Hair = "umber",
    string Glow = "gaslight",
    float Zoom = 1,
    bool Flip = false,
    bool Ghost = false);

/// <summary>A recipe with the place where it is written.</summary>
internal sealed record Portrait(string Name, string File, PortraitRecipe Recipe)
{
    public ContentException Error(string problem) => new($"art/{File}", $"{Name}: {problem}");
}
