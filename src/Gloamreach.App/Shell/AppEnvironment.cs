/*
 * Gathers settings, clock, randomness, folders and version in one record, which AppManager hands
 * on piece by piece. FromProcess builds the real one; the properties read the settings again at
 * each call.
 */
using System.Reflection;
using Gloamreach.Services;
using Microsoft.Extensions.Configuration;

namespace Gloamreach.App.Shell;

/// <summary>Everything that the app takes from outside itself.</summary>
public sealed record AppEnvironment(IConfiguration Settings, TimeProvider Time, Random Random)
{
    /// <summary>Where the shipped content lies.</summary>
    public string ProgramFolder { get; init; } = AppContext.BaseDirectory;

    public string Version { get; init; } =
        typeof(AppEnvironment).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    /// <summary>
    /// A relative path is resolved against the current directory, and an empty setting counts as
    /// none. Only the system's application data folder is created here, not the app's folder within
    /// it.
    /// </summary>
    public string DataFolder => Settings["DataFolder"] is { Length: > 0 } chosen
        ? Path.GetFullPath(chosen)
        : Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create),
            "Gloamreach");

    public WebApiSettings WebApi => Settings.GetSection("WebApi").Get<WebApiSettings>() ?? new();

    public CloudSettings Cloud => Settings.GetSection("Cloud").Get<CloudSettings>() ?? new();

    /// <summary>The real clock, with the settings of appsettings.json and then of the GLOAMREACH_ variables.</summary>
    public static AppEnvironment FromProcess()
    {
        // The source added last wins, so a variable such as GLOAMREACH_DataFolder overrides
        // DataFolder in the file. A malformed file throws InvalidDataException, which Program
        // turns into a refusal.
        var settings = new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "appsettings.json"), optional: true)
            .AddEnvironmentVariables("GLOAMREACH_")
            .Build();
        // A whole number as seed makes the random choices repeatable; a missing or unreadable one
        // gives the shared generator.
        var random = int.TryParse(settings["RandomSeed"], out var seed) ? new Random(seed) : Random.Shared;
        return new(settings, TimeProvider.System, random);
    }
}
