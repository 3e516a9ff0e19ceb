using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;
using Gloamreach.Rules;

namespace Gloamreach.App.CrewBuilder;

/// <summary>One crew on offer; a tap shows who is in it.</summary>
public sealed partial class CrewChoiceItem(Crew crew, Catalogue catalogue, Action<Crew> choose) : EditableRow
{
    public CrewFace Face { get; } = CrewFace.Of(crew);

    public string CrewInfo => SavedCrews.Summary(crew, catalogue);

    [RelayCommand]
    private void Choose() => choose(crew);
}
