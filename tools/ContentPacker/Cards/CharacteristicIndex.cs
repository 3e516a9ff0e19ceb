/*
 * Loads the shared characteristics in file order and puts together the full list for a card.
 * Station, totem and mercenary marks are looked up by name among the declared ones, while the
 * rarity mark is made when needed. Sort numbers given in the constructor decide the order that Of
 * returns.
 */
namespace Gloamreach.ContentPacker;

/// <summary>The declared characteristics, in display order, and those that follow from a card's members.</summary>
internal sealed class CharacteristicIndex
{
    private const string Totem = "Totem";
    private const string Mercenary = "Mercenary";

    private readonly NameIndex<Characteristic> _byName = new("characteristic");

    public CharacteristicIndex(ContentFolder content)
    {
        foreach (var entry in content.ListIn("shared/characteristics.json"))
        {
            var name = entry.Text("DisplayName");
            // Count is read before the entry is added, so the first one gets sort number 1.
            _byName.Add(name, Create(name, entry.Flag("IsBigText"), _byName.Count + 1), entry);
        }
    }

    public Characteristic Find(ContentEntry reference) => _byName.Find(reference);

    /// <summary>The card's written characteristics, with its station, its totem and mercenary marks and its rarity.</summary>
    public List<Characteristic> Of(ModelCard card, ContentEntry entry)
    {
        List<Characteristic> all = [_byName.Find(card.Station.ToString(), entry), .. entry.List("Characteristics").Select(Find)];
        if (card.IsTotem)
        {
            all.Add(_byName.Find(Totem, entry));
        }

        if (card.IsMercenary)
        {
            all.Add(_byName.Find(Mercenary, entry));
        }

        if (card.Rarity > 0)
        {
            // Count + 1 sorts the rarity after every declared characteristic. Its id comes from
            // its name, such as "Rarity 2".
            all.Add(Create($"Rarity {card.Rarity}", isBigText: false, _byName.Count + 1));
        }

        // Distinct is for a mark that is both written and derived, such as Totem listed on a card
        // that also sets IsTotem.
        return [.. all.Distinct().OrderBy(characteristic => characteristic.SortNumber)];
    }

    private static Characteristic Create(string name, bool isBigText, int sortNumber) =>
        new(StableId.For("characteristic", name), name.Replace(" ", ""), name, isBigText, sortNumber);
}
