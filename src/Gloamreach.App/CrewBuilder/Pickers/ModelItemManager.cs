using Gloamreach.App.Cards;
using Gloamreach.App.Controls;
using Gloamreach.Rules;

namespace Gloamreach.App.CrewBuilder;

/// <summary>Opens the model picker. Its filters last as long as one crew is edited, and its search for the whole run.</summary>
public sealed class ModelItemManager(PickerServices services, HelpPages help)
{
    private readonly CrewOffer _offer = new(new CardBrowser(services.Store, new MarkFilter()), CardLists.ForModelPicker);

    /// <summary>Ends when the picker has closed: true when that was by the add button of a card.</summary>
    public async Task<bool> ShowAsync(CrewDraft draft, bool isLeader)
    {
        var screen = new ModelPickerScreen(services, help, _offer, draft, isLeader);
        await services.Navigator.ShowAsync(screen, SlideFrom.Right);
        return screen.WasLeftFromCard;
    }
}
