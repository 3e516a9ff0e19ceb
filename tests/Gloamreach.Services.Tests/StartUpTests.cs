/*
 * Proves that starting the services and asking for a version check that is not due loads neither
 * the AWS SDK nor System.Net. The services assembly is loaded a second time into a watched
 * context, run there by reflection, and the assembly names that context was asked for are then
 * examined.
 */
using System.Reflection;
using System.Runtime.Loader;

namespace Gloamreach.Services.Tests;

public sealed class StartUpTests
{
    [Fact]
    public async Task AStartWithNoCheckDueLoadsNoNetworkLibrary()
    {
        using var device = new Device();
        var context = new WatchedContext();
        var services = context.LoadFromAssemblyPath(typeof(OnlineServices).Assembly.Location);

        var online = Create<OnlineServices>(Create<WebApiSettings>(), Create<CloudSettings>(), device.Local, device.Time);
        // The second copy's types differ from those this test is compiled against, so a cast to
        // OnlineServices would fail.
        var updater = online.GetType().GetProperty(nameof(OnlineServices.Updater))!.GetValue(online)!;
        await (Task)updater.GetType().GetMethod(nameof(CatalogueUpdater.LoadVersionFromCloudDataStore))!.Invoke(updater, [])!;

        // Shows that requests are recorded at all; on an empty list the next assertion would pass
        // without proving anything.
        Assert.Contains("Gloamreach.Storage", context.Requested);
        Assert.All(context.Requested, name => Assert.DoesNotMatch(@"^(AWSSDK|System\.Net)", name));

        object Create<T>(params object[] arguments) => Activator.CreateInstance(services.GetType(typeof(T).FullName!)!, arguments)!;
    }

    /// <summary>Holds a second copy of the services, because other tests have loaded everything for the first.</summary>
    private sealed class WatchedContext : AssemblyLoadContext
    {
        public List<string?> Requested { get; } = [];

        protected override Assembly? Load(AssemblyName assemblyName)
        {
            Requested.Add(assemblyName.Name);
            // Null passes the request on to the default context, so the storage types are shared
            // and device.Local fits the copy's constructor.
            return null;
        }
    }
}
