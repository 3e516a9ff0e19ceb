namespace Gloamreach.Domain;

/// <summary>One way of placing the crews on the table.</summary>
[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class Deployment : OptionBase
{
    public Guid Id { get; set; }
    public string DeploymentName { get; set; } = "";

    /// <summary>The card values that select this deployment.</summary>
    public List<string> DeploymentValues { get; set; } = [];
    public string SelectedCardValue { get; set; } = "";

    [MemoryPackIgnore]
    public string SelectedCardValueDisplay => CardValue.ToDisplay(SelectedCardValue);

    public override EncounterType EncounterType => EncounterType.Deployment;

    public Deployment Clone()
    {
        var copy = (Deployment)MemberwiseClone();
        copy.DeploymentValues = [.. DeploymentValues];
        return copy;
    }
}
