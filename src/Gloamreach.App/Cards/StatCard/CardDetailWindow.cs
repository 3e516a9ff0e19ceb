using System.Windows.Input;
using Gloamreach.App.Shell;
using Gloamreach.Rules;

namespace Gloamreach.App.Cards;

/// <summary>The rules text behind a row, with its triggers below.</summary>
public sealed class CardDetailWindow(CardRow row) : Dialog
{
    public string Title => row.DisplayName;

    public string MainText => row.MainText.Trim();

    public string SubText => row.SubText.Trim();

    public override ICommand EnterCommand => CloseCommand;
}
