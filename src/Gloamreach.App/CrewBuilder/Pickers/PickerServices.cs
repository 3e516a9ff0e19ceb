using Gloamreach.App.Cards;
using Gloamreach.App.Shell;
using Gloamreach.Rules;
using Gloamreach.Storage;

namespace Gloamreach.App.CrewBuilder;

/// <summary>What both pickers work with, and the test that every add passes first.</summary>
public sealed record PickerServices(Navigator Navigator, Banner Banner, UserDataStore Store, ViewCardManager Cards)
{
    public bool MayAdd(Listing listing) => listing.IsValid || Store.UserData.BreakRulesChecked;

    public Task DisplayBreakRulesWindow(Listing refused) => Navigator.TellAsync(
        "Against the Rules",
        $"The hiring rules do not allow {refused.Name} here. To add it anyway, switch on Break the Rules in Settings.");
}
