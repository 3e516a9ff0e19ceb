using System.Windows.Input;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;
using Gloamreach.App.Shell;
using Gloamreach.Rules;

namespace Gloamreach.App.Cards;

/// <summary>One of a tracked member's conditions: its rules text, its stack and the button that removes it.</summary>
public sealed partial class ConditionWindow(TrackedModel model, Condition condition, Action changed) : Dialog
{
    public const string DoesNotStack = "This condition does not stack";

    public string Name => condition.Name;

    public CardRow Text { get; } = CardRow.For(condition);

    public int Amount => model.FindCondition(Name)?.CurrentStackAmount ?? 0;

    public bool CanDecrement => model.CanModifyConditionStackAmount(Name, -1);

    public bool CanIncrement => model.CanModifyConditionStackAmount(Name, +1);

    /// <summary>A stack that can be raised is merely empty; any other does not stack at all.</summary>
    public string CannotDecrementTip => CanIncrement ? Stepper.AtLowest : DoesNotStack;

    public override ICommand EnterCommand => CloseCommand;

    [RelayCommand]
    private void DecrementConditionCount() => Modify(-1);

    [RelayCommand]
    private void IncrementConditionCount() => Modify(+1);

    [RelayCommand]
    private void Remove()
    {
        model.RemoveCondition(Name);
        changed();
        Close();
    }

    private void Modify(int step)
    {
        model.ModifyConditionStackAmount(Name, step);
        changed();
        OnPropertyChanged(string.Empty);
    }
}
