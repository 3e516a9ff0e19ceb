using Gloamreach.Rules;
using Gloamreach.Services;
using Gloamreach.Storage;

namespace Gloamreach.App.Encounters;

/// <summary>Downloads an event and builds the user's game from it. Each failure's cause goes to the error console.</summary>
public sealed class EventRetriever(TournamentDownload download, AccountSession session, CatalogueStore catalogue, ErrorConsole console)
{
    public bool UserIsAuthenticated => session.UserIsAuthenticated;

    /// <summary>The game, or the message to show in its place.</summary>
    /// <param name="previous">Gives the game whose tracked play is kept. It is asked once the download has ended.</param>
    public async Task<Answer<EventGame>> RetrieveEventById(Guid eventId, Action<string> progress, Func<EventGame?> previous)
    {
        var answer = await download.RetrieveTournamentById(eventId, new Progress<string>(progress));
        if (answer.Value is not { } tournament)
        {
            console.LogErrorMessageToScreen(answer.Error);
            return Answer.Failure<EventGame>("There was an issue retrieving event. Verify your internet connection and try again.");
        }

        try
        {
            return Answer.Of(EventGame.Build(tournament, session.UserInfo.Id, catalogue.Current, previous()));
        }
        catch (EventDataException fault)
        {
            console.LogErrorMessageToScreen(fault.Message);
            return Answer.Failure<EventGame>("There was a problem setting event data");
        }
    }
}
