namespace Gloamreach.Rules;

/// <summary>What a model's stat card shows, with a crew member's upgrades laid over it as they were when it was made.</summary>
public sealed class ModelCardLayout
{
    public ModelCardLayout(ModelCard model, CrewModel? member = null)
    {
        Model = model;
        var characteristics = model.Characteristics.ToSortOrder();
        BigCharacteristics = Join(characteristics.Where(characteristic => characteristic.IsBigText));
        Characteristics = Join(characteristics.Where(characteristic => !characteristic.IsBigText));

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

    /// <summary>The faction that colours the card; <see cref="Faction.None"/> when it has none.</summary>
    public Faction MainFaction => Model.Factions.Count > 0 ? Model.ToMainFaction() : Model.MainFaction;

    public string BaseSize => FormattableString.Invariant($"{Model.BaseSize}mm");

    public string BigCharacteristics { get; }

    public string Characteristics { get; }

    public IReadOnlyList<CardFigure> Costs => (Model.SoulstoneCost, Model.Cache) switch
    {
        ( >= 1, >= 1) => [CardFigure.Cost(Model.SoulstoneCost), CardFigure.Cache(Model.Cache)],
        ( >= 0, <= 0) => [CardFigure.Cost(Model.SoulstoneCost)],
        ( <= 0, >= 0) => [CardFigure.Cache(Model.Cache)],
        _ => [],
    };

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

    private static string Join(IEnumerable<Characteristic> characteristics) =>
        string.Join(", ", characteristics.Select(characteristic => characteristic.DisplayName));
}
