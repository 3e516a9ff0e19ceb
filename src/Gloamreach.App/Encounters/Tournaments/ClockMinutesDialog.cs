using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Shell;

namespace Gloamreach.App.Encounters;

/// <summary>Asks for the minutes left in the round, and gives them as they were typed.</summary>
public sealed partial class ClockMinutesDialog : Dialog<string>
{
    [ObservableProperty]
    public partial string Minutes { get; set; } = "";

    public override void OnEnter() => Confirm();

    [RelayCommand]
    private void Confirm() => Close(Minutes);
}
