using Avalonia;
using Avalonia.Controls;

namespace Gloamreach.App.Controls;

/// <summary>What a window gives to the controls inside it, which markup creates without a constructor.</summary>
public interface IControlServices
{
    Animator Animator { get; }

    Sprites Sprites { get; }

    TapTimer Taps { get; }
}

public static class ControlServices
{
    /// <summary>The services of the window that the control is in.</summary>
    public static IControlServices Services(this Visual control) =>
        TopLevel.GetTopLevel(control) as IControlServices ?? throw new InvalidOperationException("The control is not in the app's window.");
}
