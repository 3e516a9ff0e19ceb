using System.Windows.Input;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Gloamreach.App.Shell;

/// <summary>Asks for one text, such as a name or a note, and gives it as it was typed.</summary>
/// <param name="entryName">What a screen reader calls the entry.</param>
public sealed partial class EntryDialog(string title, string entryName) : Dialog<string>
{
    public string Title => title;

    public string EntryName => entryName;

    public string? Question { get; init; }

    public string Placeholder { get; init; } = "";

    public string ConfirmLabel { get; init; } = "OK";

    /// <summary>The entry is several lines high, and wraps.</summary>
    public bool IsTall { get; init; }

    /// <summary>The main button is greyed out while the entry is empty.</summary>
    public bool NeedsText { get; init; }

    /// <summary>The dialog stays open for as long as this gives a reason against the text.</summary>
    public Func<string, string?>? Refuse { get; init; }

    [ObservableProperty]
    [NotifyCanExecuteChangedFor(nameof(ConfirmCommand))]
    public partial string Text { get; set; } = "";

    [ObservableProperty]
    public partial string? Problem { get; private set; }

    private bool CanConfirm => !NeedsText || !string.IsNullOrEmpty(Text);

    public override ICommand EnterCommand => ConfirmCommand;

    [RelayCommand(CanExecute = nameof(CanConfirm))]
    private void Confirm()
    {
        Problem = Refuse?.Invoke(Text);
        if (Problem is null)
        {
            Close(Text);
        }
    }
}
