/*
 * Turns one restriction entry of an upgrade into an UpgradeRestriction. ReadCondition picks the
 * members to read by the restriction's type, and its helpers do two jobs at once: they store the
 * ids, names or number in the restriction and return the same condition in words. Compile uses
 * those words as the display text when the entry writes none. Model names are looked up through
 * ModelCompiler, so the models must be compiled first.
 */
namespace Gloamreach.ContentPacker;

/// <summary>Turns the names in an upgrade's restriction into what the hiring rules match, and words its display text.</summary>
internal sealed class RestrictionCompiler(CharacteristicIndex characteristics, RuleIndex rules, ModelCompiler models)
{
    /// <summary>
    /// The number is both the sort order and part of the id, so it must differ between the
    /// restrictions of one upgrade. Moving a restriction to another number gives it another id.
    /// </summary>
    public UpgradeRestriction Compile(ContentEntry entry, Guid upgradeId, int number)
    {
        var type = entry.Required("RestrictionType").AsChoice<UpgradeRestrictionType>();
        var restriction = new UpgradeRestriction
        {
            Id = StableId.For(upgradeId, $"restriction {number}"),
            RestrictionType = type,
            SortOrder = number,
            IsLimited = type is UpgradeRestrictionType.Limited,
            IsLeader = type is UpgradeRestrictionType.Leader,

            // The rules know no negation of the other types, so there the member is refused as unknown.
            IsNot = type is UpgradeRestrictionType.Characteristic or UpgradeRestrictionType.Model or UpgradeRestrictionType.Leader
                && entry.Flag("IsNot"),
        };
        // This call must stay even when the entry writes its own Display, because it also fills in
        // the members that the restriction matches on.
        var wording = ReadCondition(entry, restriction);
        // With IsNot set, the wording "Totem" becomes "Not Totem"; a written Display is taken as
        // it stands, without the prefix.
        restriction.Display = entry.Text("Display", otherwise: restriction.IsNot ? $"Not {wording}" : wording);
        return restriction;
    }

    /// <summary>Reads the members that the restriction's type uses, and gives the condition in words.</summary>
    private string ReadCondition(ContentEntry entry, UpgradeRestriction restriction) => restriction.RestrictionType switch
    {
        UpgradeRestrictionType.Characteristic => ReadCharacteristics(entry, restriction),
        UpgradeRestrictionType.Model => ReadModels(entry, restriction),
        UpgradeRestrictionType.CharacteristicOrModel =>
            $"{ReadCharacteristics(entry, restriction)} or {ReadModels(entry, restriction)}",
        UpgradeRestrictionType.ModelLeader => $"Led by {ReadModels(entry, restriction)}",
        UpgradeRestrictionType.Ability => $"Has {ReadAbilities(entry, restriction)}",
        UpgradeRestrictionType.Rarity => ReadRarity(entry, restriction),
        UpgradeRestrictionType.None => entry.Text("Display"),
        _ => restriction.RestrictionType.ToString(),
    };

    /// <summary>
    /// Stores the ids as strings, unlike ReadModels, which keeps them as Guid values. Two names
    /// give the wording "Totem or Mercenary".
    /// </summary>
    private string ReadCharacteristics(ContentEntry entry, UpgradeRestriction restriction)
    {
        var named = entry.FilledList("CharacteristicRestrictions").ConvertAll(characteristics.Find);
        restriction.CharacteristicRestrictions = named.ConvertAll(characteristic => characteristic.Id.ToString());
        return AnyOf(named.Select(characteristic => characteristic.DisplayName));
    }

    private string ReadModels(ContentEntry entry, UpgradeRestriction restriction)
    {
        // References are found by the model's present name, and only its id goes into the
        // restriction.
        var named = entry.FilledList("ModelRestriction").ConvertAll(models.Find);
        restriction.ModelRestriction = named.ConvertAll(model => model.Id);
        return AnyOf(named.Select(model => model.Name));
    }

    private string ReadAbilities(ContentEntry entry, UpgradeRestriction restriction)
    {
        // Abilities are stored by display name, not id, so renaming an ability changes the stored
        // value as well as the wording.
        var named = entry.FilledList("AbilityRestrictions").ConvertAll(rules.FindAbility);
        restriction.AbilityRestrictions = named.ConvertAll(ability => ability.DisplayName);
        return AnyOf(restriction.AbilityRestrictions);
    }

    private static string ReadRarity(ContentEntry entry, UpgradeRestriction restriction)
    {
        restriction.Rarity = entry.Number("Rarity");
        return $"Rarity {restriction.Rarity}";
    }

    /// <summary>
    /// A single name comes back alone, without "or".
    /// </summary>
    private static string AnyOf(IEnumerable<string> names) => string.Join(" or ", names);
}
