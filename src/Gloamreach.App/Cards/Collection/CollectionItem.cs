/*
 * Backs one row of the collection with a listing and its marks. Toggle works out the new marks,
 * then Match picks the Store overload for a model or an upgrade, which updates the user data.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;
using Gloamreach.Rules;
using Gloamreach.Storage;

namespace Gloamreach.App.Cards;

/// <summary>One model or upgrade of the collection. A change of its marks is written at once.</summary>
public sealed partial class CollectionItem(Listing listing, Marks marks, UserDataStore store, ViewCardManager cards) : ObservableObject
{
    /// <summary>
    /// Built at first use and then kept, with cost and cache blanked.
    /// </summary>
    public ModelFace Face => field ??= listing.Match(ModelFace.Listed, ModelFace.Listed) with { Cost = "", Cache = "" };

    public bool CanBePainted => listing is ModelListing;

    [ObservableProperty]
    public partial Marks Marks { get; private set; } = marks;

    [RelayCommand]
    private void Toggle(Marks mark)
    {
        // Set before Store runs, because Store builds its entry from this property.
        Marks = CollectionMarks.Toggle(Marks, mark);
        listing.Match(Store, Store);
    }

    [RelayCommand]
    private Task ViewAsync() => listing.Match(model => cards.ShowModelAsync(model), upgrade => cards.ShowUpgradeAsync(upgrade));

    private bool Store(ModelCard model)
    {
        var entry = CollectionMarks.EntryOf(model, Marks);
        // Turning off the last mark removes the entry, so no model is stored without marks; with
        // Owned left, say, it is added with that mark.
        return Marks == Marks.None ? store.RemoveCollectableModel(entry) : store.AddCollectableModel(entry);
    }

    private bool Store(Upgrade upgrade)
    {
        var entry = CollectionMarks.EntryOf(upgrade, Marks);
        return Marks == Marks.None ? store.RemoveCollectableUpgrade(entry) : store.AddCollectableUpgrade(entry);
    }
}
