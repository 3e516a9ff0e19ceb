namespace Gloamreach.Rules;

/// <summary>The two ways in which the off-faction tables pick out models.</summary>
internal static class Groups
{
    /// <summary>The models with a characteristic that contains the text.</summary>
    public static Func<ModelCard, bool> Carrying(string text) => card => card.HasKeywordContaining(text);

    /// <summary>The models whose name contains any of the texts.</summary>
    public static Func<ModelCard, bool> Named(params string[] texts) => card => Array.Exists(texts, card.NameContains);
}
