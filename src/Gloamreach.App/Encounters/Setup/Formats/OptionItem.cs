using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Gloamreach.App.Encounters;

/// <summary>One row of a list of options. It holds no tick of its own, but asks the set-up.</summary>
public sealed partial class OptionItem(string title, Func<bool> isTicked, Action select) : ObservableObject
{
    public string Title => title;

    /// <summary>"P" or "F" on a scheme of a paired format.</summary>
    public string? Symbol { get; init; }

    /// <summary>The option is in every draw of its format, and a tap changes nothing.</summary>
    public bool IsFixed { get; init; }

    public bool IsTicked => isTicked();

    /// <summary>Another option must be unticked before this one can be ticked.</summary>
    public bool IsCrowdedOut => !IsTicked && !HasRoom();

    internal Func<bool> HasRoom { private get; init; } = () => true;

    internal void Refresh()
    {
        OnPropertyChanged(nameof(IsTicked));
        OnPropertyChanged(nameof(IsCrowdedOut));
    }

    [RelayCommand]
    private void Select() => select();
}
