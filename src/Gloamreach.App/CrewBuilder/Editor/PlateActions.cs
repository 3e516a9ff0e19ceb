/*
 * Carries out what the plates and their upgrade rows ask for, by changing the shared draft or
 * opening a screen through EditorRoutes. It doesn't touch the plates themselves: they follow when
 * the draft reports its change. The methods that open a screen dismiss the banner first.
 */
using Gloamreach.App.Controls;
using Gloamreach.App.Shell;
using Gloamreach.Rules;

namespace Gloamreach.App.CrewBuilder;

/// <summary>What the buttons and gestures of the editor's plates do.</summary>
public sealed class PlateActions(CrewDraft draft, ShellViewModel shell, EditorRoutes routes)
{
    private const string DeleteLeaderWarning = "Deleting the leader removes every model and upgrade from this crew.";

    public Task<bool> PickModelsAsync(bool isLeader)
    {
        shell.Banner.Dismiss();
        return routes.PickModels(draft, isLeader);
    }

    public Task PickUpgradesAsync(DraftMember member)
    {
        shell.Banner.Dismiss();
        return routes.PickUpgrades(draft, member);
    }

    public Task ViewAsync(DraftMember member, SlideFrom from)
    {
        shell.Banner.Dismiss();
        // An unknown member has no card to show, so the task is complete at once.
        return member.Card is { } card ? routes.ViewMember(card, member.Record, from) : Task.CompletedTask;
    }

    public Task ViewAsync(Upgrade upgrade)
    {
        shell.Banner.Dismiss();
        return routes.ViewUpgrade(upgrade);
    }

    public void Copy(DraftMember member) => draft.CopyMember(member);

    public void Copy(DraftMember member, Upgrade upgrade) => draft.CopyUpgrade(member, upgrade);

    public void Remove(DraftMember member, Upgrade upgrade) => draft.RemoveUpgrade(member, upgrade);

    /// <summary>The leader takes the whole crew along, so that is asked first.</summary>
    public async Task DeleteAsync(DraftMember member)
    {
        // A plain member goes without a question. Deleting the leader empties the draft through
        // Reset, and only after the user confirms; a refusal leaves everything as it was.
        if (!member.IsLeader)
        {
            draft.DeleteMember(member);
            shell.Banner.Show("Model Removed", BannerStyle.Removed);
        }
        else if (await shell.Navigator.ConfirmDeleteAsync("Delete Leader", DeleteLeaderWarning))
        {
            draft.Reset();
        }
    }
}
