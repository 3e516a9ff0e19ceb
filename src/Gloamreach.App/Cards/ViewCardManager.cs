using Gloamreach.App.Controls;
using Gloamreach.App.Shell;
using Gloamreach.Rules;
using Gloamreach.Storage;

namespace Gloamreach.App.Cards;

/// <summary>Opens the cards of models and upgrades. A card opens over the screen in sight; its task ends when it closes.</summary>
public sealed class ViewCardManager(Navigator navigator, CatalogueStore catalogue, ImageStore images, UserDataStore store, Banner banner)
{
    /// <summary>Shows a catalogue model, and says whether its add button was pressed.</summary>
    public async Task<bool> ShowModelAsync(ModelCard model, bool canAddToCrew = false, SlideFrom from = SlideFrom.Right)
    {
        var card = new ModelCardScreen(navigator, new ModelCardLayout(model), PicturesOf(model, member: null))
        {
            CanAddToCrew = canAddToCrew,
        };
        await ShowAsync(card, from);
        return card.WasAdded;
    }

    /// <summary>Shows a crew member's card with its upgrades laid over it.</summary>
    public Task ShowMemberAsync(ModelCard model, CrewModel member, SlideFrom from = SlideFrom.Right)
    {
        var layout = new ModelCardLayout(model, member);
        var upgrades = layout.AttachedUpgrades.Select(upgrade => InfoScript.For(upgrade, _ => ShowUpgradeAsync(upgrade)));
        var card = new ModelCardScreen(navigator, layout, PicturesOf(model, member))
        {
            Upgrades = new InfoPanelScript(CardSection.Upgrades, layout.MainFaction, upgrades),
        };
        return ShowAsync(card, from);
    }

    public Task ShowUpgradeAsync(Upgrade upgrade, SlideFrom from = SlideFrom.Right) =>
        ShowAsync(new UpgradeCardScreen(navigator, upgrade), from);

    /// <summary>Shows a tracked member's card, which edits the member in place.</summary>
    public Task ShowEncounterAsync(ModelCard model, CrewModel member)
    {
        var layout = new ModelCardLayout(model, member);
        var tracked = new TrackedModel(model, member);
        var play = new CardInPlay(
            new WoundTrack(tracked, store.UserData.UseWounds),
            new HeldConditions(navigator, banner, tracked, layout.MainFaction),
            new HeldUpgrades(navigator, banner, catalogue, tracked, layout.MainFaction));
        return ShowAsync(new ModelCardScreen(navigator, layout, PicturesOf(model, member))
        {
            Play = play,
            Upgrades = play.Upgrades.Panel,
        });
    }

    private Task ShowAsync(Screen card, SlideFrom from = SlideFrom.Right) => navigator.ShowAsync(card, from);

    private CardPictures PicturesOf(ModelCard model, CrewModel? member) =>
        new([.. model.Images.Select(PictureCycle.AssetName).Select(images.RetrieveModelImage).OfType<byte[]>()], member);
}
