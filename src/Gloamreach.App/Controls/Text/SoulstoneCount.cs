using System.Globalization;
using Gloamreach.Rules;

namespace Gloamreach.App.Controls;

/// <summary>A crew's soulstone numbers as every screen shows them. A pool that was never set, and so what is left of it, is a dash.</summary>
public static class SoulstoneCount
{
    public const string NotSet = "–";

    public static string Of(int count) => count == Crew.NotSet ? NotSet : count.ToString(CultureInfo.InvariantCulture);

    public static string RemainingOf(CrewDraft draft) => draft.Pool == Crew.NotSet ? NotSet : Of(draft.Remaining);
}
