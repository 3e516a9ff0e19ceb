/*
 * Holds the navigation callbacks that StartScreen invokes; each is required, so an initializer
 * that omits one does not compile.
 */
namespace Gloamreach.App.Shell;

/// <summary>Where the start screen's buttons lead.</summary>
public sealed record MenuRoutes
{
    public required Action Crews { get; init; }

    /// <summary>
    /// Runs after a one-second wait, unless the opening was called off.
    /// </summary>
    public required Action Collection { get; init; }

    public required Action Encounters { get; init; }

    public required Action Formats { get; init; }

    public required Action Settings { get; init; }

    public required Action Login { get; init; }

    public required Action ErrorWindow { get; init; }

    public required Action Quit { get; init; }
}
