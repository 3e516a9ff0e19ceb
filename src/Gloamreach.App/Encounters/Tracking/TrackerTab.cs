/*
 * Pairs a panel with its label and a command that runs the given action. Pressing it does not set
 * IsSelected; TrackerRing.Show does that for all its tabs.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.Rules;

namespace Gloamreach.App.Encounters;

/// <summary>The navigation button of one panel.</summary>
public sealed partial class TrackerTab(TrackerPanel panel, string label, Action show) : ObservableObject
{
    public TrackerPanel Panel => panel;

    public string Label => label;

    [ObservableProperty]
    public partial bool IsSelected { get; set; }

    [RelayCommand]
    private void Show() => show();
}
