using Gloamreach.App.Shell;

namespace Gloamreach.App.CrewBuilder;

/// <summary>Lists every hiring rule that the crew breaks.</summary>
public sealed class ViolationsPanel(IReadOnlyList<Violation> violations) : Dialog
{
    public IReadOnlyList<Violation> Violations => violations;

    public override void OnEnter() => Close();
}
