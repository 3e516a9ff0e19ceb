using System.Collections.ObjectModel;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Gloamreach.App.Cards;

/// <summary>One section of a model card: a header in the faction's colour that folds its rows. It is hidden while it has none.</summary>
public sealed partial class InfoPanelScript(string header, Faction faction, IEnumerable<InfoScript> rows) : ObservableObject
{
    public string Header => header;

    public Faction Faction => faction;

    public ObservableCollection<InfoScript> Rows { get; } = [.. rows];

    [ObservableProperty]
    public partial bool IsOpen { get; private set; } = true;

    [RelayCommand]
    private void Toggle() => IsOpen = !IsOpen;
}
