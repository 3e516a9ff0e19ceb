using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Gloamreach.App.Controls;

/// <summary>One section of an accordion, and its header row.</summary>
public sealed partial class AccordionSection(Accordion owner, string title, bool canFold) : ObservableObject
{
    public string Title => title;

    public bool CanFold => canFold;

    public bool IsShown { get; set; } = true;

    [ObservableProperty]
    public partial bool IsExpanded { get; set; } = !canFold;

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Count))]
    public partial IReadOnlyList<object> Items { get; set; } = [];

    /// <summary>What the header counts, when that is not simply its rows.</summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Count))]
    public partial int? CountOverride { get; set; }

    [ObservableProperty]
    public partial bool ShowsCount { get; set; } = true;

    public int Count => CountOverride ?? Items.Count;

    [RelayCommand(CanExecute = nameof(CanFold))]
    public void Toggle() => owner.Toggle(this);
}
