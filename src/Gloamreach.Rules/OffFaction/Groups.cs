namespace Gloamreach.Rules;

/// <summary>
/// A group of models that an exception lets a crew hire, picked out by a test of each card alone. Each group is made once,
/// as a static field beside the rule that names it, and a snapshot's <see cref="CatalogueIndex"/> keeps its answers under
/// that very object: two groups never share answers, however alike they are.
/// </summary>
internal sealed class Group(Func<ModelCard, bool> test)
{
    public bool Of(ModelCard card) => test(card);
}

/// <summary>The two ways in which the off-faction tables pick out models.</summary>
internal static class Groups
{
    /// <summary>The models with a characteristic that contains any of the texts.</summary>
    public static Group Carrying(params string[] texts) => new(card => Array.Exists(texts, card.HasKeywordContaining));

    /// <summary>The models whose name contains any of the texts.</summary>
    public static Group Named(params string[] texts) => new(card => Array.Exists(texts, card.NameContains));
}
