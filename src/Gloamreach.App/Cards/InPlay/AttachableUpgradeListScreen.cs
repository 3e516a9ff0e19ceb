using Gloamreach.App.Controls;
using Gloamreach.App.Shell;
using Gloamreach.Rules;
using Gloamreach.Storage;

namespace Gloamreach.App.Cards;

/// <summary>The upgrades that can be gained during an encounter, to attach to the member whose card is open.</summary>
public sealed class AttachableUpgradeListScreen(CatalogueStore catalogue, HeldUpgrades held) : Screen
{
    public RowCollection<AttachableUpgradeItem> Rows { get; } = [];

    protected internal override void OnOpened()
    {
        catalogue.OnUpgradesAvailable += BuildAttachableUpgradeList;
        BuildAttachableUpgradeList();
    }

    protected override void OnClosed() => catalogue.OnUpgradesAvailable -= BuildAttachableUpgradeList;

    private void BuildAttachableUpgradeList() =>
        Rows.Show(UpgradeOffer.InEncounter(catalogue.Current).Select(upgrade => new AttachableUpgradeItem(held, upgrade)));
}
