using CommunityToolkit.Mvvm.ComponentModel;
using Gloamreach.Rules;
using Gloamreach.Services;

namespace Gloamreach.App.Encounters;

/// <summary>The message line of an event's download: its progress while it runs, and then why it failed, if it did.</summary>
public sealed partial class RetrievalStatus : ObservableObject
{
    [ObservableProperty]
    public partial bool IsRunning { get; private set; }

    [ObservableProperty]
    public partial string Progress { get; private set; } = "";

    [ObservableProperty]
    public partial string Problem { get; set; } = "";

    /// <summary>Follows one retrieval to its end; null when it failed.</summary>
    public async Task<EventGame?> FollowAsync(Func<Action<string>, Task<Answer<EventGame>>> retrieve)
    {
        (IsRunning, Progress, Problem) = (true, "Retrieving Event, Please wait....", "");
        try
        {
            (Problem, var game) = await retrieve(text => Progress = text);
            return game;
        }
        finally
        {
            IsRunning = false;
        }
    }
}
