using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Gloamreach.App.Shell;

/// <summary>Asks for a name, and stays open for as long as <paramref name="refuse"/> gives a reason against it.</summary>
public sealed partial class NameDialog(string title, string name, Func<string, string?> refuse) : Dialog<string>
{
    public string Title => title;

    [ObservableProperty]
    public partial string Name { get; set; } = name;

    [ObservableProperty]
    public partial string? Problem { get; private set; }

    public override void OnEnter() => Confirm();

    [RelayCommand]
    private void Confirm()
    {
        Problem = refuse(Name);
        if (Problem is null)
        {
            Close(Name);
        }
    }
}
