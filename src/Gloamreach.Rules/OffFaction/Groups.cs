namespace Gloamreach.Rules;

/// <summary>A group of models that an exception lets a crew hire, as one catalogue snapshot picks it out.</summary>
internal delegate KnownTest Group(CatalogueIndex index);

/// <summary>The two ways in which the off-faction tables pick out models.</summary>
internal static class Groups
{
    /// <summary>The models with a characteristic that contains the text.</summary>
    public static Group Carrying(string text) => index => index.Carrying(text);

    /// <summary>The models whose name contains any of the texts.</summary>
    public static Group Named(params string[] texts) => index => index.Named(texts);
}
