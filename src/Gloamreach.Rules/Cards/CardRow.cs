namespace Gloamreach.Rules;

/// <summary>One entry of a card: the name that its row shows, and the rules text and triggers behind it.</summary>
public sealed record CardRow(string DisplayName, string MainText, string SubText = "")
{
    private const string MissingName = "Display Name";

    /// <summary>An attached upgrade has switched this entry off.</summary>
    public bool IsDiscarded { get; init; }

    public static CardRow For(Ability ability) => Create(ability.DisplayName, ability.AbilityText, []);

    public static CardRow For(CardAction action) =>
        Create(action.DisplayName, action.ActionText, action.Triggers.Select(trigger => $"\n{trigger}\n"));

    public static CardRow For(Condition condition) => Create(
        condition.Name,
        string.IsNullOrEmpty(condition.Effect) ? "This condition has no rules text." : condition.Effect,
        condition.IsStackable ? ["Stackable: N is the size of the stack."] : []);

    /// <summary>The row of one paragraph of an upgrade, with a title above its text if one is given.</summary>
    public static CardRow For(UpgradeTextGroup paragraph, string? title = null)
    {
        var text = paragraph.MainText?.Text;
        return Create(
            paragraph.MainText?.DisplayName,
            string.IsNullOrEmpty(title) ? text : $"{title} \n \n {text}",
            paragraph.TriggerText.Select(trigger => $"\n{trigger.Text} \n "));
    }

    /// <summary>This row with the paragraphs of an upgrade's trigger block below its own triggers.</summary>
    public CardRow AddAdditionalSubText(IEnumerable<UpgradeTextGroup> paragraphs) =>
        this with { SubText = SubText + string.Concat(paragraphs.Select(TriggerBlockText)).WithLineBreaks() };

    private static string TriggerBlockText(UpgradeTextGroup paragraph) =>
        $"\n{paragraph.MainText?.Text} \n"
        + string.Concat(paragraph.TriggerText.Select(item => $"{item.DisplayName}\n {item.Text}"));

    private static CardRow Create(string? name, string? mainText, IEnumerable<string> subTexts) =>
        new(name ?? MissingName, (mainText ?? "").WithLineBreaks(), string.Concat(subTexts).WithLineBreaks());
}
