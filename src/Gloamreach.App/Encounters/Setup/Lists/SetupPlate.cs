using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;

namespace Gloamreach.App.Encounters;

/// <summary>The plate of a saved encounter or user format: a tap shows or hides its edit panel.</summary>
public abstract partial class SetupPlate(ListScroll scroll) : ObservableObject
{
    [ObservableProperty]
    public partial bool IsEditPanelShown { get; protected set; }

    [RelayCommand]
    private void ToggleEditPanel()
    {
        IsEditPanelShown = !IsEditPanelShown;
        scroll.Reveal(this);
    }
}
