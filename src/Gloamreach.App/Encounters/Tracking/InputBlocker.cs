using Gloamreach.App.Shell;

namespace Gloamreach.App.Encounters;

/// <summary>A veil that takes every press and key until whoever showed it closes it.</summary>
public sealed class InputBlocker : Dialog
{
    public override void Back()
    {
    }
}
