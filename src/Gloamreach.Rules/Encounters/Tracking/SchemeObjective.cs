namespace Gloamreach.Rules;

/// <summary>A scheme, as one player chooses and scores it. It can be scored without having been chosen.</summary>
public sealed class SchemeObjective(Encounter encounter, Scheme scheme, Player player) : Objective(encounter, scheme, player)
{
    public override string Name => scheme.Name;

    public override int Cap => 3;

    public bool IsChosen => Encounter.ChosenSchemesOf(Player).Contains(scheme.Id);

    /// <summary>Chooses the scheme, or gives it up together with the points scored on it.</summary>
    public void SelectScheme()
    {
        var chosen = Encounter.ChosenSchemesOf(Player);
        if (chosen.Remove(scheme.Id))
        {
            Points = 0;
        }
        else
        {
            chosen.Add(scheme.Id);
        }
    }
}
