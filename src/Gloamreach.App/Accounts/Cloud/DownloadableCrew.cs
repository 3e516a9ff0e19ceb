using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;

namespace Gloamreach.App.Accounts;

/// <summary>One row of the cloud list. Its crew has no members: they come with the download.</summary>
public sealed partial class DownloadableCrew(CloudCrew list, Crew crew)
{
    public Guid CrewId => crew.Id;

    public CrewFace Face { get; } = CrewFace.Of(crew);

    [RelayCommand]
    private Task DownloadAsync() => list.DownloadAsync(this);

    [RelayCommand]
    private Task DeleteAsync() => list.DeleteAsync(this);
}
