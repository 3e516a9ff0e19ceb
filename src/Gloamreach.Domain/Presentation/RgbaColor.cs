namespace Gloamreach.Domain;

/// <summary>A colour that belongs to no UI toolkit.</summary>
public readonly record struct RgbaColor(byte Red, byte Green, byte Blue, byte Alpha = 255);
