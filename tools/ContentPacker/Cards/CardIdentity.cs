namespace Gloamreach.ContentPacker;

/// <summary>Gives the cards of one kind their ids. A renamed card keeps its id by stating the name that it first had.</summary>
internal sealed class CardIdentity(string kind)
{
    private readonly NameIndex<Guid> _ids = new(kind);

    public Guid IdOf(ContentEntry card)
    {
        var name = card.Text("FormerName", card.Text("Name"));
        return _ids.Add(name, StableId.For(kind, name), card);
    }
}
