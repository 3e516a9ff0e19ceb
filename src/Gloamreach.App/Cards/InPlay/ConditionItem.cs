/*
 * Pairs a condition with the member's stack of it, which HeldConditions looks up at each read.
 */
using Gloamreach.App.Shell;
using Gloamreach.Rules;

namespace Gloamreach.App.Cards;

/// <summary>One row of the condition list.</summary>
public sealed class ConditionItem(Navigator navigator, HeldConditions held, Condition condition) : PickItem(condition.Name)
{
    public override string Amount => held.AmountText(Name);

    protected override void Open() => navigator.Open(new CardDetailWindow(CardRow.For(condition)));

    protected override void Add()
    {
        held.Add(condition);
        // Amount stores nothing, so the view rereads it only when told.
        OnPropertyChanged(nameof(Amount));
    }
}
