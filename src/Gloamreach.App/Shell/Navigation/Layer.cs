using System.Windows.Input;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Gloamreach.App.Shell;

/// <summary>The view model of something on the navigator's stack: a screen or a dialog. It is opened once and closed once.</summary>
public abstract partial class Layer : ObservableObject
{
    private readonly TaskCompletionSource _closed = new();

    /// <summary>Completes when the layer has left the stack, however that came about.</summary>
    public Task Closed => _closed.Task;

    internal Navigator? Owner { get; set; }

    /// <summary>Takes this layer, and any above it, off the stack.</summary>
    [RelayCommand]
    public void Close() => Owner?.Close(this);

    /// <summary>The back key, and the back button that does the same.</summary>
    [RelayCommand]
    public virtual void Back() => Close();

    /// <summary>
    /// What the Enter key confirms while the layer, a list, an entry or a button that was merely clicked has the focus; a
    /// button that the keyboard moved to takes Enter itself. A layer without one leaves Enter to the focused control.
    /// </summary>
    public virtual ICommand? EnterCommand => null;

    /// <summary>
    /// The layer's main choice gives something up for good: it is drawn red, and Enter takes it only while no button inside
    /// the layer has the focus.
    /// </summary>
    public bool IsDestructive { get; init; }

    /// <summary>The window is being closed: save or ask. False keeps the app open.</summary>
    public virtual Task<bool> OnExitingAsync() => Task.FromResult(true);

    internal void MarkClosed()
    {
        Owner = null;
        OnClosed();
        _closed.TrySetResult();
    }

    /// <summary>The layer is on the stack: subscribe to what outlives it here.</summary>
    protected internal virtual void OnOpened()
    {
    }

    /// <summary>The layer has left the stack: unsubscribe and release.</summary>
    protected virtual void OnClosed()
    {
    }
}
