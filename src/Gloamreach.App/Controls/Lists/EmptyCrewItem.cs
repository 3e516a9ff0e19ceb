using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Gloamreach.App.Controls;

/// <summary>The outline of a plate, which is pressed to add a model.</summary>
public sealed partial class EmptyCrewItem(string label, Func<Task> add) : ObservableObject
{
    public string Label => label;

    [ObservableProperty]
    [NotifyCanExecuteChangedFor(nameof(AddCommand))]
    public partial bool IsEnabled { get; set; } = true;

    // Without this the plate would grey out for as long as the picker is open, and be seen so as that slides away.
    [RelayCommand(CanExecute = nameof(IsEnabled), AllowConcurrentExecutions = true)]
    private Task AddAsync() => add();
}
