/*
 * Bundles the services that the picker screens share. A screen asks MayAdd before it touches the
 * draft, and on a refusal shows the violations instead.
 */
using Gloamreach.App.Cards;
using Gloamreach.App.Shell;
using Gloamreach.Rules;
using Gloamreach.Storage;

namespace Gloamreach.App.CrewBuilder;

/// <summary>What both pickers work with, and the test that every add passes first.</summary>
public sealed record PickerServices(Navigator Navigator, Banner Banner, UserDataStore Store, ViewCardManager Cards)
{
    /// <summary>
    /// The user's setting lets an invalid listing through; it does not make it valid.
    /// </summary>
    public bool MayAdd(Listing listing) => listing.IsValid || Store.UserData.BreakRulesChecked;

    public Task DisplayBreakRulesWindow(Listing refused, IEnumerable<Violation> reasons) =>
        Navigator.ShowAsync(new ViolationsPanel([.. reasons])
        {
            Title = "Against the Rules",
            Opening = $"The hiring rules do not allow {refused.Name} here.",
            Advice = "To add it anyway, switch on Break the Rules in Settings.",
        });
}
