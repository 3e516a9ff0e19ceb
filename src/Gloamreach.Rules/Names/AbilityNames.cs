namespace Gloamreach.Rules;

/// <summary>The abilities and actions, printed on models, that a rule singles out.</summary>
public static class AbilityNames
{
    public const string BeaconExemplar = "Beacon Exemplar";
    public const string Bountisome = "Bountisome";
    public const string Drudgehands = "Drudgehands";
    public const string FromTheTrickbox = "From the Trickbox";
    public const string OrsolinsToys = "Orsolin's Toys";
    public const string OzmundsTotem = "Ozmund's Totem";
    public const string RimeSpeculum = "Rime Speculum";
    public const string StarvedForApplause = "Starved for Applause";
}
