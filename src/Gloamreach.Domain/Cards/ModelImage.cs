namespace Gloamreach.Domain;

/// <summary>One of a model's pictures, known by its name in the picture bundle.</summary>
[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class ModelImage
{
    public string ImageName { get; set; } = "";
    public byte[]? Image { get; set; }
}
