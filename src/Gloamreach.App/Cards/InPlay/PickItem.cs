using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Gloamreach.App.Cards;

/// <summary>A row of what a member can gain in play: its name opens it, and its button gives it to the member.</summary>
public abstract partial class PickItem(string name) : ObservableObject
{
    public string Name => name;

    /// <summary>How much of it the member has already.</summary>
    public virtual string Amount => "";

    [RelayCommand]
    protected abstract void Open();

    [RelayCommand]
    protected abstract void Add();
}
