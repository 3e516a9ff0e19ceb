/*
 * Compiles model entries in two passes: Read builds each card and registers it by name, then
 * Compile fills in the ids of the models that cards refer to. Find knows only cards that have been
 * read, so Compile must run before other code looks up models. Reading a card also adds the
 * abilities and actions written out on it to the shared RuleIndex.
 */
namespace Gloamreach.ContentPacker;

/// <summary>Turns the entries of content/models into stat cards.</summary>
internal sealed class ModelCompiler(CharacteristicIndex characteristics, RuleIndex rules)
{
    private readonly CardIdentity _identity = new("model");
    /// <summary>
    /// Keyed by the card's present name, whereas _identity prefers FormerName. References to a
    /// renamed card therefore use its new name, though its id still follows the old one.
    /// </summary>
    private readonly NameIndex<ModelCard> _byName = new("model");

    public ModelCard Find(ContentEntry reference) => _byName.Find(reference);

    public List<ModelCard> Compile(ContentFolder content)
    {
        // ToList makes all the reads happen before the loop below. Left lazy, the query would read
        // one card at a time, and a reference to a later card would find nothing.
        var cards = content.FilesIn("models").SelectMany(file => file.AsList()).Select(entry => (entry, card: Read(entry))).ToList();

        // A card may name one that is written after it, so references wait until all are read.
        foreach (var (entry, card) in cards)
        {
            card.TotemRestriction = IdNamedBy(entry.Member("TotemRestriction"));
            card.ReferenceModel = IdNamedBy(entry.Member("ReferenceModel"));
        }

        return cards.ConvertAll(pair => pair.card);
    }

    /// <summary>
    /// Guid.Empty stands for a card that names no model.
    /// </summary>
    private Guid IdNamedBy(ContentEntry? reference) => reference is null ? Guid.Empty : Find(reference).Id;

    private ModelCard Read(ContentEntry entry)
    {
        // Read ahead of the initializer because the default of IsLeader depends on it: a Master or
        // Henchman counts as a leader unless the entry says otherwise.
        var station = entry.Required("Station").AsChoice<Station>();
        var card = new ModelCard
        {
            Id = _identity.IdOf(entry),
            Name = entry.Text("Name"),
            Factions = entry.FilledList("Factions").ConvertAll(faction => faction.AsChoice<Faction>()),
            MainFaction = entry.Choice<Faction>("MainFaction"),
            AntiLeaderFaction = entry.Choice<Faction>("AntiLeaderFaction"),
            Station = station,
            IsLeader = entry.Flag("IsLeader", otherwise: station is Station.Master or Station.Henchman),
            IsHireable = entry.Flag("IsHireable", otherwise: true),
            IsSummon = entry.Flag("IsSummon"),
            IsMercenary = entry.Flag("IsMercenary"),
            IsTotem = entry.Flag("IsTotem"),
            SoulstoneCost = entry.Number("SoulstoneCost", otherwise: 0),
            Cache = entry.Number("Cache", otherwise: 0),
            Rarity = entry.Number("Rarity", otherwise: 0),
            BaseSize = entry.Number("BaseSize"),
            Defense = entry.Text("Defense"),
            Willpower = entry.Text("Willpower"),
            Wounds = entry.Number("Wounds"),
            Walk = entry.Text("Walk"),
            Charge = entry.Text("Charge"),
            Height = entry.Text("Height"),
            Abilities = rules.AbilitiesOf(entry.List("Abilities")),
            AttackActions = rules.ActionsOf(entry.List("AttackActions"), ActionType.Attack),
            TacticalActions = rules.ActionsOf(entry.List("TacticalActions"), ActionType.Tactical),
            Images = entry.FilledList("Images").ConvertAll(image => new ModelImage { ImageName = image.AsText() }),
        };
        // Of reads Station, IsTotem, IsMercenary and Rarity from the card, so it can only run once
        // the initializer has set them.
        card.Characteristics = characteristics.Of(card, entry);
        return _byName.Add(card.Name, card, entry);
    }
}
