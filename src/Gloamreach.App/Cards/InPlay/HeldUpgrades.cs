/*
 * Keeps the card's upgrade rows in step with the tracked model. The pick list attaches either
 * directly, through AttachAndConfirm, or from an upgrade's card, through AttachButton; both end in
 * Attach. A row on the card opens the same kind of screen with a DiscardButton instead.
 */
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;
using Gloamreach.App.Shell;
using Gloamreach.Rules;
using Gloamreach.Storage;

namespace Gloamreach.App.Cards;

/// <summary>A tracked member's upgrades on its card. Every copy has a row of its own, so that each can be discarded.</summary>
public sealed partial class HeldUpgrades
{
    private readonly Navigator _navigator;
    private readonly Banner _banner;
    private readonly CatalogueStore _catalogue;
    private readonly TrackedModel _model;

    public HeldUpgrades(Navigator navigator, Banner banner, CatalogueStore catalogue, TrackedModel model, Faction faction)
    {
        (_navigator, _banner, _catalogue, _model) = (navigator, banner, catalogue, model);
        Panel = new InfoPanelScript(CardSection.Upgrades, faction, model.Member.Upgrades.Select(RowOf));
    }

    public InfoPanelScript Panel { get; }

    public void DisplayAttachableUpgrade(Upgrade upgrade) => Open(upgrade, new AttachButton(() => Attach(upgrade)));

    public void AttachAndConfirm(Upgrade upgrade)
    {
        Attach(upgrade);
        _banner.Show("Upgrade Added", BannerStyle.GainedInPlay);
    }

    [RelayCommand]
    private void OpenList() => _navigator.Open(new AttachableUpgradeListScreen(_catalogue, this), SlideFrom.Right);

    /// <summary>
    /// The row is built from what AttachUpgrade returns, not from the catalogue's upgrade, so its
    /// discard button acts on the attached copy.
    /// </summary>
    private void Attach(Upgrade upgrade) => Panel.Rows.Add(RowOf(_model.AttachUpgrade(upgrade)));

    /// <summary>
    /// The row is handed back to the callback so that the button can redraw that very row.
    /// </summary>
    private InfoScript RowOf(Upgrade copy) => InfoScript.For(copy, row => Open(copy, new DiscardButton(_model, copy, row)));

    private void Open(Upgrade upgrade, UpgradeButton button) =>
        _navigator.Open(new UpgradeCardScreen(_navigator, upgrade) { Button = button }, SlideFrom.Right);
}
