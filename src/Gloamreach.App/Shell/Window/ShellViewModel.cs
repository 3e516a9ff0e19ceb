using CommunityToolkit.Mvvm.ComponentModel;
using Gloamreach.App.Controls;

namespace Gloamreach.App.Shell;

/// <summary>What the window shows and offers, whichever screen is open.</summary>
public sealed class ShellViewModel : ObservableObject
{
    public ShellViewModel(Backgrounds backgrounds, Sprites sprites, TimeProvider time)
    {
        Backgrounds = backgrounds;
        Sprites = sprites;
        Animator = new Animator(time);
        Navigator.Changed += _ => OnPropertyChanged(nameof(IsBackgroundDimmed));
        Navigator.Changed += _ => OnPropertyChanged(nameof(IsDialogOpen));
    }

    public event Action? QuitRequested;

    public Navigator Navigator { get; } = new();

    public Banner Banner { get; } = new();

    public SystemClipboard Clipboard { get; } = new();

    public Backgrounds Backgrounds { get; }

    public Sprites Sprites { get; }

    public Animator Animator { get; }

    public bool IsBackgroundDimmed => Navigator.Layers is not ([] or [StartScreen]);

    public bool IsDialogOpen => Navigator.Layers is [.., Dialog];

    public void Quit() => QuitRequested?.Invoke();
}
