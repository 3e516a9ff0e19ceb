using System.Windows.Input;
using CommunityToolkit.Mvvm.Input;

namespace Gloamreach.App.Shell;

/// <summary>A message with one to three buttons. The last is the main one, which Enter presses. The result is the pressed label.</summary>
public sealed partial class ChoiceDialog(string title, string message, params IReadOnlyList<string> labels) : Dialog<string>
{
    public string Title => title;

    public string Message => message;

    public IReadOnlyList<Choice> Choices { get; } = [.. labels.Select((label, index) => new Choice(label, index == labels.Count - 1))];

    public override ICommand EnterCommand => ChooseMainCommand;

    [RelayCommand]
    private void Choose(Choice choice) => Close(choice.Label);

    [RelayCommand]
    private void ChooseMain() => Close(labels[^1]);
}

public sealed record Choice(string Label, bool IsMain);
