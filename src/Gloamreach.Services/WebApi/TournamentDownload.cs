namespace Gloamreach.Services;

/// <summary>Downloads events from the web API. Each download is independent of any other that is running.</summary>
public sealed class TournamentDownload(WebApiTransport transport)
{
    public const string NotFound = "Tournament could not be found.";

    /// <summary>The whole event, or an error text; it never throws.</summary>
    public Task<Answer<Tournament>> RetrieveTournamentById(Guid tournamentId, IProgress<string> progress) =>
        new TournamentChain(transport, tournamentId, progress).RunAsync();
}
