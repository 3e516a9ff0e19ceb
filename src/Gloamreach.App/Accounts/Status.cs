namespace Gloamreach.App.Accounts;

/// <summary>What a status line says about an online operation: that it is under way, went wrong, or is over.</summary>
public sealed record Status(string Text, bool IsBusy = false, bool IsProblem = false)
{
    public bool IsDone => !IsBusy && !IsProblem;

    public static Status Busy(string text) => new(text, IsBusy: true);

    public static Status Problem(string text) => new(text, IsProblem: true);
}
