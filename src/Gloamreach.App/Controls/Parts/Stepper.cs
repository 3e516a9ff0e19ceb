/*
 * Steps a number that it never stores: the delegates are asked afresh for the value and for
 * whether a step down or up is allowed. Whoever changes the number by another way must call
 * Refresh, since nothing here watches it.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Gloamreach.App.Controls;

/// <summary>A number between a lower and a raise button. The number itself lives in the game.</summary>
public sealed partial class Stepper(Func<int> read, Func<int, bool> canStep, Action<int> step) : ObservableObject
{
    public const string AtLowest = "Already at the lowest";
    public const string AtHighest = "Already at the highest";

    public string Caption { get; init; } = "";

    public int Value => read();

    private bool CanLower => canStep(-1);

    private bool CanRaise => canStep(1);

    public void Refresh()
    {
        OnPropertyChanged(nameof(Value));
        LowerCommand.NotifyCanExecuteChanged();
        RaiseCommand.NotifyCanExecuteChanged();
    }

    [RelayCommand(CanExecute = nameof(CanLower))]
    private void Lower() => Step(-1);

    [RelayCommand(CanExecute = nameof(CanRaise))]
    private void Raise() => Step(1);

    private void Step(int by)
    {
        // The step comes first, so that the bindings read the new number and limits when Refresh
        // notifies them.
        step(by);
        Refresh();
    }
}
