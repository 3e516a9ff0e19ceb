/*
 * Gives the tests one catalogue, compiled by a static initializer, and lookups that throw on an
 * unknown name, so that a misspelt card fails where it is looked up and not later as a null.
 */
using Gloamreach.ContentPacker;

namespace Gloamreach.Content.Tests;

/// <summary>The catalogue in content/, compiled once for all tests.</summary>
internal static class Shipped
{
    public static Catalogue Catalogue { get; } = CompiledCatalogue.Compile(Repository.PathOf("content")).Catalogue;

    /// <summary>
    /// None is a value of the enum but not a faction to play, so it is left out.
    /// </summary>
    public static IEnumerable<Faction> Factions => Enum.GetValues<Faction>().Where(faction => faction != Faction.None);

    public static ModelCard Model(string name) =>
        Catalogue.FindModel(name) ?? throw new KeyNotFoundException($"No model \"{name}\".");

    public static Upgrade Upgrade(string name) =>
        Catalogue.FindUpgrade(name) ?? throw new KeyNotFoundException($"No upgrade \"{name}\".");
}
