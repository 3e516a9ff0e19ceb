using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Threading;
using Gloamreach.App.Controls;

namespace Gloamreach.App.Shell;

/// <summary>Draws the navigator's stack: the screen in sight and the dialogs over it. Only the top takes input.</summary>
public sealed class NavigatorHost : Panel
{
    private readonly Dictionary<Layer, Control> _views = [];
    private readonly Dictionary<Control, Control> _keyboardPlaces = [];
    private Control? _screen;
    private Tween? _slide;

    /// <summary>The view of the topmost layer.</summary>
    public Control? TopView { get; private set; }

    public void Show(Navigator navigator, SlideFrom from)
    {
        _slide?.Finish();
        RememberKeyboardPlace();
        var layers = navigator.Layers;
        var outgoing = _screen;
        var isInSight = false;
        foreach (var layer in layers)
        {
            var view = ViewOf(layer);
            if (layer == navigator.Screen)
            {
                (_screen, isInSight) = (view, true);
            }

            view.IsVisible = isInSight;
            view.IsHitTestVisible = layer == navigator.Top;

            // Tab goes round the top layer alone; it would otherwise walk on into the screen under a dialog.
            KeyboardNavigation.SetTabNavigation(view, layer == navigator.Top ? KeyboardNavigationMode.Cycle : KeyboardNavigationMode.None);
        }

        if (from != SlideFrom.None && outgoing is not null && _screen is not null && outgoing != _screen)
        {
            (outgoing.IsVisible, outgoing.IsHitTestVisible) = (true, false);
            RemoveClosed(layers, except: outgoing);
            _slide = Slide.Push(this, _screen, outgoing, from, Slide.Seconds, () =>
            {
                outgoing.IsVisible = false;
                RemoveClosed(layers, except: null);
            });
        }
        else
        {
            RemoveClosed(layers, except: null);
        }

        TopView = _views[navigator.Top];
        TopView.Focus();
        RestoreKeyboardPlace(TopView);
    }

    /// <summary>A control that was merely clicked is not kept: Enter would press it again.</summary>
    private void RememberKeyboardPlace()
    {
        if (TopView is not null
            && TopLevel.GetTopLevel(this)?.FocusManager.GetFocusedElement() is Control focused
            && focused.Classes.Contains(":focus-visible"))
        {
            _keyboardPlaces[TopView] = focused;
        }
    }

    /// <summary>It waits a turn, as the button that opened a layer is disabled until its command has ended.</summary>
    private void RestoreKeyboardPlace(Control view)
    {
        if (_keyboardPlaces.Remove(view, out var place))
        {
            Dispatcher.UIThread.Post(
                () =>
                {
                    if (view.IsFocused)
                    {
                        place.Focus(NavigationMethod.Tab);
                    }
                },
                DispatcherPriority.Input);
        }
    }

    private Control ViewOf(Layer layer)
    {
        if (!_views.TryGetValue(layer, out var view))
        {
            _views[layer] = view = ViewLocator.Create(layer);

            // The layer itself holds the focus at first.
            view.Focusable = true;
            view.FocusAdorner = null;
            KeyboardNavigation.SetIsTabStop(view, false);
            Children.Add(view);
        }

        return view;
    }

    private void RemoveClosed(IReadOnlyList<Layer> open, Control? except)
    {
        foreach (var (layer, view) in _views.Where(entry => !open.Contains(entry.Key) && entry.Value != except).ToList())
        {
            _views.Remove(layer);
            _keyboardPlaces.Remove(view);
            Children.Remove(view);
        }
    }
}
