using Gloamreach.App.Controls;

namespace Gloamreach.App.Shell;

/// <summary>The one stack of screens and dialogs. The start screen is its bottom, and the back key goes to its top.</summary>
public sealed class Navigator
{
    private readonly List<(Layer Layer, SlideFrom From)> _stack = [];
    private bool _isAskingToExit;

    /// <summary>Raised after the stack has changed, with the side from which the screen now in sight comes in.</summary>
    public event Action<SlideFrom>? Changed;

    public IReadOnlyList<Layer> Layers => _stack.ConvertAll(entry => entry.Layer);

    public Layer Top => _stack[^1].Layer;

    /// <summary>The screen in sight, under any dialogs.</summary>
    public Screen? Screen => Layers.OfType<Screen>().LastOrDefault();

    /// <summary>Shows a screen or a dialog over what is open. It leaves the way it came.</summary>
    public void Open(Layer layer, SlideFrom from = SlideFrom.None) => Change(_stack.Count, layer, from);

    /// <summary>Shows a screen in place of everything but the start screen, to which it then goes back.</summary>
    public void SwitchTo(Screen screen) => Change(Math.Min(1, _stack.Count), screen, SlideFrom.None);

    public void GoHome() => Change(1, added: null, SlideFrom.None);

    /// <summary>Opens a screen or a dialog; the task ends when it has closed.</summary>
    public Task ShowAsync(Layer layer, SlideFrom from = SlideFrom.None)
    {
        Open(layer, from);
        return layer.Closed;
    }

    public async Task<TResult?> AskAsync<TResult>(Dialog<TResult> dialog)
    {
        await ShowAsync(dialog);
        return dialog.Result;
    }

    /// <summary>Lets every layer, from the top down, save or object before the window closes.</summary>
    public async Task<bool> ConfirmExitAsync()
    {
        if (_isAskingToExit)
        {
            return false;
        }

        _isAskingToExit = true;
        try
        {
            foreach (var layer in Layers.Reverse())
            {
                if (layer.Owner is not null && !await layer.OnExitingAsync())
                {
                    return false;
                }
            }

            return true;
        }
        finally
        {
            _isAskingToExit = false;
        }
    }

    internal void Close(Layer layer)
    {
        if (_stack.FindIndex(entry => entry.Layer == layer) is > 0 and var index)
        {
            Change(index, added: null, _stack[index].From.Opposite());
        }
    }

    private void Change(int keep, Layer? added, SlideFrom from)
    {
        var before = Screen;
        var removed = _stack[keep..];
        _stack.RemoveRange(keep, removed.Count);
        if (added is not null)
        {
            added.Owner = this;
            _stack.Add((added, from));
        }

        var after = Screen;
        Changed?.Invoke(from);

        // The callbacks come last, since any of them may navigate again.
        if (before != after)
        {
            before?.OnHidden();
        }

        added?.OnOpened();
        if (before != after && Screen == after)
        {
            after?.OnShown();
        }

        foreach (var (layer, _) in Enumerable.Reverse(removed))
        {
            layer.MarkClosed();
        }
    }
}
