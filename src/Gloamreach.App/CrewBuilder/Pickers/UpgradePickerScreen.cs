/*
 * Lists one member's upgrades in two sections, those available and those not allowed. Opening
 * follows the draft, checks the upgrades for this member and fills the sections. An add goes
 * through the rules test to the draft, whose Changed event brings control back to OnCrewChanged to
 * mark, redraw and refill. A filter change only refills the sections. The screen closes by itself
 * when the member leaves the crew or loses its card.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using Gloamreach.App.Cards;
using Gloamreach.App.Controls;
using Gloamreach.App.Shell;
using Gloamreach.Rules;

namespace Gloamreach.App.CrewBuilder;

/// <summary>Attaches upgrades to one member of a crew, as many as the user likes.</summary>
public sealed partial class UpgradePickerScreen : Screen, IPicker
{
    private const int RevealedRows = 4;

    private static readonly ListNote NothingMarked =
        new("None of its upgrades has those marks. Switch the filters off to see them all.");

    private static readonly ListNote NothingValid =
        new("This model can take no further upgrade. Go back to the crew to remove one or choose another model.");

    private readonly PickerServices _services;
    private readonly CrewOffer _offer;
    private readonly CrewDraft _draft;
    private readonly DraftMember _member;
    private readonly RowCache<PickerItem> _rows;
    private readonly AccordionSection _valid;
    private readonly AccordionSection _invalid;

    public UpgradePickerScreen(PickerServices services, CrewOffer offer, CrewDraft draft, DraftMember member)
    {
        (_services, _offer, _draft, _member) = (services, offer, draft, member);
        _rows = new(listing => new(this, listing));
        _valid = Accordion.Add("Available", canFold: false);
        _invalid = Accordion.Add("Not Allowed");
        // Hooked up after both sections exist, because the handler reads _invalid.
        Accordion.Toggled += RevealInvalid;
    }

    public Accordion Accordion { get; } = new();

    public ListScroll Scroll { get; } = new();

    public MarkFilter Filter => _offer.Browser.Filter;

    public Faction Faction => _draft.Faction;

    public string MemberName => _member.Card?.Name ?? "";

    /// <summary>What the member has so far.</summary>
    [ObservableProperty]
    public partial string Attached { get; private set; } = "";

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(RemainingShown))]
    public partial int Remaining { get; private set; }

    public string RemainingShown => SoulstoneCount.RemainingOf(_draft);

    private CardList Cards => _offer.Browser.Cards;

    ModelFace IPicker.FaceOf(Listing listing, ModelFace printed) => printed;

    Faction IPicker.ButtonFactionOf(Listing listing) => listing.FirstFaction;

    void IPicker.OnEditPanelToggled(PickerItem item) => Scroll.Reveal(item);

    void IPicker.Add(PickerItem item, bool isFromEditPanel)
    {
        var upgrade = ((UpgradeListing)item.Listing).Upgrade;
        if (!_services.MayAdd(item.Listing))
        {
            // A refusal returns with the draft unchanged and the edit panel still open.
            _services.DisplayBreakRulesWindow(item.Listing, RefusalReasons.OfUpgrade(_draft, _member, upgrade));
            return;
        }

        item.IsEditPanelShown &= !isFromEditPanel;
        _draft.AttachUpgrade(_member, upgrade);
        // Asked after attaching, because the upgrade itself may have removed the member.
        if (_draft.Contains(_member))
        {
            _services.Banner.Show("Upgrade Added", BannerStyle.Attached);
        }
        else
        {
            // Some upgrades dismiss the mercenaries, their own bearer among them.
            Close();
        }
    }

    Task IPicker.ViewAsync(Listing listing, SlideFrom from) =>
        _services.Cards.ShowUpgradeAsync(((UpgradeListing)listing).Upgrade, from);

    protected internal override void OnOpened()
    {
        Filter.Changed += FilterUpgradeList;
        _draft.Changed += OnCrewChanged;
        _offer.Follow(_draft);
        _draft.CheckUpgradesFor(_member);
        SetUpgradesInvalid();
    }

    protected internal override void OnHidden() => _services.Banner.Dismiss();

    protected override void OnClosed()
    {
        Filter.Changed -= FilterUpgradeList;
        _draft.Changed -= OnCrewChanged;
    }

    private void OnCrewChanged(object? sender, EventArgs e)
    {
        // An update of the catalogue has withdrawn the model, and an unknown one takes no upgrades.
        if (_member.Card is null)
        {
            Close();
            return;
        }

        // After a catalogue reload the cached plates hold listings of the old list, so they are
        // dropped and the new listings checked for this member.
        if (_offer.Follow(_draft))
        {
            _rows.Clear();
            _draft.CheckUpgradesFor(_member);
        }

        SetUpgradesInvalid();
    }

    private void SetUpgradesInvalid()
    {
        Cards.MarkFor(_draft);
        Remaining = _draft.Remaining;
        // Gives the names separated by commas, or "No upgrades yet" when there are none.
        Attached = string.Join(", ", _member.Upgrades.Select(upgrade => upgrade.Name).DefaultIfEmpty("No upgrades yet"));
        foreach (var row in _rows.Made)
        {
            row.Refresh();
        }

        // Each crew change folds the refused upgrades away again, before ShowSections refreshes
        // the accordion.
        _invalid.IsExpanded = false;
        ShowSections();
    }

    // The header is the list's last row, so what it unfolds would often lie out of sight.
    private void RevealInvalid()
    {
        // Scrolls to the fourth refused row, or to the last if there are fewer: with two rows, the
        // second. An empty section scrolls nowhere.
        if (_invalid.IsExpanded && _invalid.Items.Take(RevealedRows).LastOrDefault() is { } row)
        {
            Scroll.Reveal(row);
        }
    }

    private void FilterUpgradeList()
    {
        _offer.Browser.ApplyFilter();
        ShowSections();
    }

    private void ShowSections()
    {
        List<object> valid = [.. Cards.Shown(ListPanel.Upgrades).Select(_rows.Of)];
        // Set explicitly because an empty section still holds one item, its note, and should count
        // 0 rather than 1.
        _valid.CountOverride = valid.Count;
        // The note depends on the cause: valid upgrades hidden by the filter give NothingMarked,
        // and none valid at all gives NothingValid.
        _valid.Items = valid.Count > 0 ? valid : [Cards.HasValid(ListPanel.Upgrades) ? NothingMarked : NothingValid];
        _invalid.Items = [.. Cards.Shown(ListPanel.Upgrades, valid: false).Select(_rows.Of)];
        Accordion.Refresh();
    }
}
