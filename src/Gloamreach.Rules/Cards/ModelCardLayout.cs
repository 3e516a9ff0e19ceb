namespace Gloamreach.Rules;

/// <summary>What a model's stat card shows, with a crew member's upgrades laid over it as they were when it was made.</summary>
public sealed class ModelCardLayout
{
    public ModelCardLayout(ModelCard model, CrewModel? member = null)
    {
        Model = model;

        var upgrades = member?.Upgrades ?? [];
        AttachedUpgrades = [.. upgrades.DistinctBy(upgrade => upgrade.Id)];
        var sections = new CardSectionBuilder(model);
        foreach (var upgrade in upgrades.Where(upgrade => !upgrade.IsDiscarded).DistinctBy(upgrade => upgrade.Id))
        {
            sections.LayOver(upgrade);
        }

        Sections = sections.Build();
    }

    public ModelCard Model { get; }

    public Faction MainFaction => Model.PrintedFaction();

    public string BaseSize => FormattableString.Invariant($"{Model.BaseSize}mm");

    public string BigCharacteristics => Model.PrintedCharacteristics(isBigText: true);

    public string Characteristics => Model.PrintedCharacteristics(isBigText: false);

    public IReadOnlyList<CardFigure> Costs => Model.PrintedCosts();

    public IReadOnlyList<CardFigure> Stats =>
    [
        new("DEFENSE", Model.Defense),
        new("WILL", Model.Willpower),
        CardFigure.Of("WOUNDS", Model.Wounds),
        new("WALK", Model.Walk),
        new("CHARGE", Model.Charge),
        new("HEIGHT", Model.Height),
    ];

    /// <summary>The sections that have rows: the model's own, then those that upgrades add, then the additional actions.</summary>
    public IReadOnlyList<CardSection> Sections { get; }

    /// <summary>The member's upgrades, discarded or not; the first of several copies stands for them all.</summary>
    public IReadOnlyList<Upgrade> AttachedUpgrades { get; }
}
