using System.Windows.Input;
using Gloamreach.App.Shell;

namespace Gloamreach.App.CrewBuilder;

/// <summary>Lists every hiring rule that the crew breaks, or that a refused card would make it break.</summary>
public sealed class ViolationsPanel(IReadOnlyList<Violation> violations) : Dialog
{
    public string Title { get; init; } = "Broken Rules";

    public string? Opening { get; init; }

    public IReadOnlyList<Violation> Violations => violations;

    public string? Advice { get; init; }

    public override ICommand EnterCommand => CloseCommand;
}
