/*
 * Keeps abilities and actions by name and hands out copies for each card. The constructor loads
 * the shared files, so a card can name their entries from the start; those written out on a card
 * are added when AbilitiesOf or ActionsOf reads it. From then on other entries can name them too,
 * which makes the order of reading matter: lookups for upgrades should follow the compiling of
 * models.
 */
namespace Gloamreach.ContentPacker;

/// <summary>
/// Every ability and action of the models. A card either writes one out or names one of the shared files;
/// no name stands for two texts.
/// </summary>
internal sealed class RuleIndex
{
    private readonly NameIndex<Ability> _abilities = new("ability");
    private readonly NameIndex<CardAction> _actions = new("action");

    public RuleIndex(ContentFolder content)
    {
        foreach (var entry in content.ListIn("shared/abilities.json"))
        {
            AddAbility(entry);
        }

        foreach (var entry in content.ListIn("shared/actions.json"))
        {
            // A shared action states its own type, while one written on a card takes the type of
            // the list it stands in.
            AddAction(entry, entry.Required("ActionType").AsChoice<ActionType>());
        }
    }

    public Ability FindAbility(ContentEntry reference) => _abilities.Find(reference);

    /// <summary>
    /// Abilities are tried first, so a name borne by both an ability and an action gives the
    /// ability's id.
    /// </summary>
    public Guid IdOfAbilityOrAction(ContentEntry reference) =>
        _abilities.Contains(reference.AsText()) ? _abilities.Find(reference).Id : _actions.Find(reference).Id;

    /// <summary>Each card gets records of its own, numbered in the order written.</summary>
    public List<Ability> AbilitiesOf(List<ContentEntry> entries) => entries
        .Select(entry => entry.IsText ? _abilities.Find(entry) : AddAbility(entry))
        .Select((ability, index) => new Ability
        {
            Id = ability.Id,
            DisplayName = ability.DisplayName,
            AbilityText = ability.AbilityText,
            SortNumber = index + 1,
        })
        .ToList();

    /// <inheritdoc cref="AbilitiesOf"/>
    public List<CardAction> ActionsOf(List<ContentEntry> entries, ActionType type) => entries
        .Select(entry => entry.IsText ? FindAction(entry, type) : AddAction(entry, type))
        .Select((action, index) => new CardAction
        {
            Id = action.Id,
            DisplayName = action.DisplayName,
            ActionText = action.ActionText,
            Triggers = action.Triggers,
            ActionType = type,
            SortNumber = index + 1,
        })
        .ToList();

    /// <summary>
    /// The var pattern matches any result and only gives it a name; the type comparison does the
    /// check. It stops an attack from being named among a card's tactical actions.
    /// </summary>
    private CardAction FindAction(ContentEntry reference, ActionType type) =>
        _actions.Find(reference) is var action && action.ActionType == type
            ? action
            : throw reference.Error($"its ActionType is {action.ActionType}, not {type}.");

    /// <summary>
    /// The stored record has no sort number, because the same ability can be first on one card and
    /// third on another; AbilitiesOf numbers the copies.
    /// </summary>
    private Ability AddAbility(ContentEntry entry)
    {
        var name = entry.Text("DisplayName");
        var ability = new Ability { Id = StableId.For("ability", name), DisplayName = name, AbilityText = entry.Text("AbilityText") };
        return _abilities.Add(name, ability, entry);
    }

    private CardAction AddAction(ContentEntry entry, ActionType type)
    {
        var name = entry.Text("DisplayName");
        // The id is built from the kind and the name alone, so a new text keeps the id and a new
        // name changes it.
        var action = new CardAction
        {
            Id = StableId.For("action", name),
            DisplayName = name,
            ActionText = entry.Text("ActionText"),
            Triggers = entry.List("Triggers").ConvertAll(trigger => trigger.AsText()),
            ActionType = type,
        };
        return _actions.Add(name, action, entry);
    }
}
