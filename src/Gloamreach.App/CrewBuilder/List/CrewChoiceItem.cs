using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.Rules;

namespace Gloamreach.App.CrewBuilder;

/// <summary>One crew on offer; a tap shows who is in it.</summary>
public sealed partial class CrewChoiceItem(Crew crew, Catalogue catalogue, Action<Crew> choose) : ObservableObject
{
    public CrewFace Face { get; } = CrewFace.Of(crew);

    public string CrewInfo => SavedCrews.Summary(crew, catalogue);

    [ObservableProperty]
    public partial bool IsEditPanelShown { get; private set; }

    [RelayCommand]
    private void ToggleEditPanel() => IsEditPanelShown = !IsEditPanelShown;

    [RelayCommand]
    private void Choose() => choose(crew);
}
