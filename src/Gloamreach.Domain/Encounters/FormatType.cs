namespace Gloamreach.Domain;

/// <summary>Whether schemes are flipped freely, or one of them comes with the strategy.</summary>
public enum FormatType
{
    Standard = 0,
    Paired = 1,
}
