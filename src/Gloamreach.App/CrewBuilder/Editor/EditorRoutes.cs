using Gloamreach.App.Controls;
using Gloamreach.Rules;

namespace Gloamreach.App.CrewBuilder;

/// <summary>The screens that the crew editor opens over itself. Each task ends when its screen has closed.</summary>
public sealed record EditorRoutes
{
    /// <summary>Given whether a leader is wanted; the result says whether a model was hired from its card.</summary>
    public required Func<CrewDraft, bool, Task<bool>> PickModels { get; init; }

    public required Func<CrewDraft, DraftMember, Task> PickUpgrades { get; init; }

    public required Func<ModelCard, CrewModel, SlideFrom, Task> ViewMember { get; init; }

    public required Func<Upgrade, Task> ViewUpgrade { get; init; }

    public required Action<Crew> ShowQrCode { get; init; }

    public required Func<Crew, Task> Upload { get; init; }
}
