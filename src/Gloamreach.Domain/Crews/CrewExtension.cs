namespace Gloamreach.Domain;

public static class CrewExtension
{
    /// <summary>A further crew, under a fresh id, that takes the member records over as they are.</summary>
    public static Crew DuplicateToNew(this Crew crewToDuplicate)
    {
        var duplicate = crewToDuplicate.Clone();
        duplicate.Id = Guid.NewGuid();
        duplicate.Name += "- Copy";
        duplicate.Leader = crewToDuplicate.Leader;
        duplicate.CrewMakeup = crewToDuplicate.CrewMakeup;
        return duplicate;
    }
}
