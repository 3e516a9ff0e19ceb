/*
 * Reads each file of the upgrades folder as a list and turns each entry into an Upgrade,
 * restrictions and text blocks included. Ids flow downwards: the upgrade's id goes into the id of
 * a block, the block's into that of a paragraph, and the paragraph's into those of its triggers.
 * The name index spans the files, so two upgrades of one name are refused even when they stand in
 * different files.
 */
namespace Gloamreach.ContentPacker;

/// <summary>Turns the entries of content/upgrades into upgrade cards.</summary>
internal sealed class UpgradeCompiler(RestrictionCompiler restrictions, RuleIndex rules)
{
    private readonly CardIdentity _identity = new("upgrade");
    private readonly NameIndex<Upgrade> _byName = new("upgrade");

    /// <summary>
    /// Files come in the ordinal order of their names, so neither the order of the cards nor the
    /// choice of which duplicate gets reported depends on the file system.
    /// </summary>
    public List<Upgrade> Compile(ContentFolder content) =>
        [.. content.FilesIn("upgrades").SelectMany(file => file.AsList()).Select(Read)];

    private Upgrade Read(ContentEntry entry)
    {
        var id = _identity.IdOf(entry);
        var upgrade = new Upgrade
        {
            Id = id,
            Name = entry.Text("Name"),
            SoulstoneCost = entry.Number("SoulstoneCost"),
            Factions = entry.FilledList("Factions").ConvertAll(faction => faction.AsChoice<Faction>()),
            MainFaction = entry.Choice<Faction>("MainFaction"),
            IsAvailableInEncounter = entry.Flag("IsAvailableInEncounter"),
            IsRemovedFromHiring = entry.Flag("IsRemovedFromHiring"),
            Restrictions = [.. entry.List("Restrictions").Select((each, index) => restrictions.Compile(each, id, index + 1))],
            UpgradeText = [.. entry.FilledList("UpgradeText").Select((block, index) => ReadBlock(block, id, index + 1))],
        };
        return _byName.Add(upgrade.Name, upgrade, entry);
    }

    private UpgradeText ReadBlock(ContentEntry entry, Guid upgradeId, int number)
    {
        // The id hangs on the block's place, not its content. A block inserted ahead of others
        // renumbers them and so changes their ids and those of their paragraphs.
        var id = StableId.For(upgradeId, $"text {number}");
        var block = new UpgradeText
        {
            Id = id,
            SortNumber = number,
            TextType = entry.Required("TextType").AsChoice<UpgradeTextType>(),
            RuleText = entry.FilledList("RuleText").ConvertAll(paragraph => ReadParagraph(paragraph, id)),
        };
        // Only a trigger reads this member. In a block of another type it stays unread, and the
        // final check refuses it as unknown.
        if (block.TextType == UpgradeTextType.Trigger)
        {
            var target = entry.Required("ActionItemDisplayName");
            block.ActionItemDisplayName = target.AsText();
            block.ActionItemId = rules.IdOfAbilityOrAction(target).ToString();
        }

        // Comes after the trigger branch because the usual title of a trigger quotes
        // ActionItemDisplayName. The fallback applies only when TitleText is left out.
        block.TitleText = entry.Text("TitleText", otherwise: UsualTitle(block));
        return block;
    }

    private static string UsualTitle(UpgradeText block) => block.TextType switch
    {
        UpgradeTextType.Ability => "The bearer has:",
        UpgradeTextType.Attack => "The bearer may attack with:",
        UpgradeTextType.Tactical => "The bearer may take the action:",
        UpgradeTextType.Trigger => $"Add to {block.ActionItemDisplayName}:",
        _ => "",
    };

    private static UpgradeTextGroup ReadParagraph(ContentEntry entry, Guid blockId)
    {
        var main = new UpgradeTextItem { DisplayName = entry.Text("DisplayName"), Text = entry.Text("Text") };
        // FilledList refuses two paragraphs of one name in a block, so ids made from the name stay
        // apart. It must be set before the triggers below, which derive theirs from it.
        main.Id = StableId.For(blockId, main.DisplayName);
        return new UpgradeTextGroup
        {
            MainText = main,
            TriggerText =
            [
                .. entry.List("TriggerText").Select((trigger, index) =>
                    new UpgradeTextItem { Id = StableId.For(main.Id, $"trigger {index + 1}"), Text = trigger.AsText() }),
            ],
        };
    }
}
