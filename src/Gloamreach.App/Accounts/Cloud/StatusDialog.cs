using System.Windows.Input;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Shell;

namespace Gloamreach.App.Accounts;

/// <summary>The window of an upload, a download or a deletion. It can be closed only once it has an outcome.</summary>
public sealed partial class StatusDialog(string title, string waitingText) : Dialog
{
    public string Title => title;

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(CanCancel))]
    public partial Status Status { get; set; } = Status.Busy(waitingText);

    /// <summary>Null when the operation cannot be cancelled.</summary>
    public Func<StatusDialog, Task>? OnCancel { get; init; }

    public bool CanCancel => Status.IsBusy && OnCancel is not null;

    /// <summary>Never cancels: that deletes the crew from the cloud, which is too much for a stray key.</summary>
    public override void Back()
    {
        if (!Status.IsBusy)
        {
            Close();
        }
    }

    public override ICommand EnterCommand => BackCommand;

    [RelayCommand]
    private Task CancelAsync() => OnCancel?.Invoke(this) ?? Task.CompletedTask;
}
