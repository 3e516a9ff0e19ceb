/*
 * Defines the export choices and the dialog that returns one: Choose closes it with the choice as
 * its result.
 */
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Shell;

namespace Gloamreach.App.CrewBuilder;

public enum ExportChoice
{
    None,
    Text,
    QrCode,
    Upload,
}

/// <summary>Asks how the crew is to be shared.</summary>
public sealed partial class ExportWindow(bool hasUnsavedChanges) : Dialog<ExportChoice>
{
    public bool HasUnsavedChanges => hasUnsavedChanges;

    [RelayCommand]
    private void Choose(ExportChoice choice) => Close(choice);
}
