namespace Gloamreach.Domain;

/// <summary>
/// A type that <see cref="Catalogue.ViewOf{TView}"/> keeps one of per snapshot. Only the type itself says how it is built,
/// so no other caller can file a different view under it.
/// </summary>
public interface ICatalogueView<TSelf>
    where TSelf : class, ICatalogueView<TSelf>
{
    static abstract TSelf Build(Catalogue catalogue);
}
