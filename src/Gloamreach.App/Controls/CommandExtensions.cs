using System.Windows.Input;

namespace Gloamreach.App.Controls;

internal static class CommandExtensions
{
    /// <summary>Executes the command if there is one and it is usable.</summary>
    public static void Run(this ICommand? command)
    {
        if (command?.CanExecute(null) == true)
        {
            command.Execute(null);
        }
    }
}
