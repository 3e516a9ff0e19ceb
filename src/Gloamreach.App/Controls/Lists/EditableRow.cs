using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Gloamreach.App.Controls;

/// <summary>A row whose plate shows or hides an <see cref="EditPanel"/> when it is tapped.</summary>
/// <param name="scroll">Is asked to bring the whole row into sight after a tap.</param>
public abstract partial class EditableRow(ListScroll? scroll = null) : ObservableObject
{
    [ObservableProperty]
    public partial bool IsEditPanelShown { get; set; }

    [RelayCommand]
    public virtual void ToggleEditPanel()
    {
        IsEditPanelShown = !IsEditPanelShown;
        scroll?.Reveal(this);
    }
}
