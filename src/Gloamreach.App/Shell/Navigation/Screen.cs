namespace Gloamreach.App.Shell;

/// <summary>A layer that fills the canvas and hides those below it.</summary>
public abstract class Screen : Layer
{
    /// <summary>This is now the screen in sight: just opened, or uncovered again. Dialogs do not count.</summary>
    protected internal virtual void OnShown()
    {
    }

    /// <summary>Another screen is now in sight.</summary>
    protected internal virtual void OnHidden()
    {
    }
}
