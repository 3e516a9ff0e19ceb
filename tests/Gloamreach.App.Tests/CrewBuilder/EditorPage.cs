using Avalonia.Controls;

namespace Gloamreach.App.Tests.CrewBuilder;

/// <summary>Reads and works the crew editor as a user does.</summary>
internal static class EditorPage
{
    public static (string? Remaining, string? Cache) Totals(this AppDriver app) =>
        (((TextBlock)app.Find("Remaining soulstones")).Text, ((TextBlock)app.Find("Soulstone cache")).Text);

    public static void OpenSavedCrew(this AppDriver app, string name)
    {
        app.Click("CREWS");
        app.SwipeRight(name);
    }

    /// <summary>Opens the edit panel of a plate or an upgrade's row, and presses one of its buttons.</summary>
    public static void Use(this AppDriver app, string plate, string button)
    {
        app.Click(plate);
        app.Click(button, near: plate);
    }
}
