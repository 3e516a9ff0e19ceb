using Gloamreach.App.Cards;
using Gloamreach.App.Controls;
using Gloamreach.Rules;

namespace Gloamreach.App.CrewBuilder;

/// <summary>Opens the upgrade picker. Its filters last as long as one crew is edited.</summary>
public sealed class UpgradeItemManager(PickerServices services)
{
    private readonly CrewOffer _offer =
        new(new CardBrowser(services.Store, new MarkFilter(offersPainted: false)), CardLists.ForUpgradePicker);

    /// <summary>Ends when the picker has closed.</summary>
    public Task ShowAsync(CrewDraft draft, DraftMember member) =>
        services.Navigator.ShowAsync(new UpgradePickerScreen(services, _offer, draft, member), SlideFrom.Right);
}
