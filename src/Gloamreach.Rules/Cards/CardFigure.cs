using System.Globalization;

namespace Gloamreach.Rules;

/// <summary>A labelled figure of a card: a stat, its cost or its cache.</summary>
public sealed record CardFigure(string Label, string Value)
{
    public static CardFigure Of(string label, int value) => new(label, value.ToString(CultureInfo.InvariantCulture));

    public static CardFigure Cost(int soulstones) => Of("COST", soulstones);

    public static CardFigure Cache(int soulstones) => Of("CACHE", soulstones);
}
