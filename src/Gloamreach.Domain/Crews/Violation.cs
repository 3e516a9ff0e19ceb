namespace Gloamreach.Domain;

/// <summary>One broken hiring rule. Two violations are the same when their ids are.</summary>
public sealed record Violation(string Id, string Message)
{
    public bool Equals(Violation? other) => other is not null && other.Id == Id;

    public override int GetHashCode() => Id.GetHashCode(StringComparison.Ordinal);
}
