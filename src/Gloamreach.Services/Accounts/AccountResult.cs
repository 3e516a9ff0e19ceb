namespace Gloamreach.Services;

/// <summary>How a login or a sign-up ended, with the sentence that tells the user.</summary>
public readonly record struct AccountResult(bool Succeeded, string Message)
{
    internal static AccountResult Failure(string message) => new(false, message);
}
