using System.Windows.Input;
using Gloamreach.App.Controls;
using Gloamreach.App.Shell;
using Gloamreach.Rules;

namespace Gloamreach.App.Encounters;

/// <summary>Spends and regains a crew's soulstones. Each step changes the crew at once, so there is nothing to cancel.</summary>
public sealed class CacheDialog(TrackedCrew crew) : Dialog
{
    public Faction Faction => crew.Crew.Faction;

    public Stepper Cache { get; } =
        new(() => crew.Crew.AvailableCache, crew.CanModifyCacheValue, crew.ModifyCacheValue) { Caption = "SOULSTONES" };

    public override ICommand EnterCommand => CloseCommand;
}
