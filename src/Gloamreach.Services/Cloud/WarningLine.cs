namespace Gloamreach.Services;

/// <summary>What the out-of-date warning says about the reload of one table.</summary>
public sealed record WarningLine(string Text, bool IsRunning = false, bool HasFailed = false);
