/*
 * Runs a local server for the app: a web API with a demo event and, if asked, a filled moto
 * server. The options for faults and the content are checked first, and a mistake there ends the
 * program with 1 before anything is started. The settings for the app are printed as export lines
 * and the remarks with a leading #, so that the output can be pasted into a shell. After that the
 * program only waits for a signal.
 */
using System.Runtime.InteropServices;
using Gloamreach.ContentPacker;
using Gloamreach.DevServer;
using Gloamreach.Domain;
using Gloamreach.Storage;

// --content <folder>  the catalogue to serve       --cloud <address>  a running moto server to fill
// --port <number>     where the web API listens    --behind <folder>  a data folder whose app shall find an update
// --break <script>=<fault>[,...]  scripts that misbehave from the start, such as RetrieveCrewModel.php=Empty
var options = new ConfigurationBuilder().AddCommandLine(args).Build();
List<(string Script, Fault Fault)> breaks = [];
foreach (var rule in (options["break"] ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
{
    // TryParse also accepts a number that has no member, such as 99, so IsDefined has to follow
    // it. A rule without "=" or with two of them fails the pattern.
    if (rule.Split('=') is not [var script, var name] || !Enum.TryParse<Fault>(name, ignoreCase: true, out var fault)
        || !Enum.IsDefined(fault))
    {
        Console.Error.WriteLine($"\"{rule}\" is no <script>=<fault>. The faults: {string.Join(", ", Enum.GetNames<Fault>())}.");
        return 1;
    }

    breaks.Add((script, fault));
}

CompiledCatalogue content;
try
{
    content = CompiledCatalogue.Compile(options["content"] ?? "content");
}
catch (ContentException mistake)
{
    Console.Error.WriteLine(mistake.Message);
    return 1;
}

// Lives until the program returns, so the wait at the end is what keeps the API up.
await using var api = await DevWebApi.Start(options.GetValue("port", 0));
new TournamentScripts(DemoEvent.Create(content.Catalogue)).AddTo(api);
foreach (var (script, fault) in breaks)
{
    api.Break(script, fault);
}

Console.WriteLine("# Paste these into the shell that runs the app. They hold until this server ends (Ctrl+C).");
Export("WebApi__Root", api.Root);
Export("WebApi__PassPhrase", api.Secret.PassPhrase);
Export("WebApi__InitializationVector", api.Secret.InitializationVector);

if (options["cloud"] is { } cloudAddress)
{
    var versions = content.Versions;
    // Counts only together with --cloud. A table at version 7 in the content is published as 8
    // with 7 as its previous version, so a data folder that holds 7 is one behind. The last check
    // is set back to 1970 to make it long past.
    if (options["behind"] is { } dataFolder)
    {
        versions = [.. versions.Select(old => new Versioning(old.TableName, old.CurrentVersion + 1, old.CurrentVersion))];
        new FileIOWrapper(dataFolder, TimeProvider.System).SaveLastVersionCheckToLocalStore(DateTime.UnixEpoch);
        Export("DataFolder", Path.GetFullPath(dataFolder));
    }

    // Wipes whatever the server at this address held. Leaving the block closes only the clients,
    // and the tables remain.
    using var cloud = await DevCloud.Create(cloudAddress);
    await cloud.Publish(content.Catalogue, versions);
    Export("Cloud__ServiceUrl", cloud.ServiceUrl);
    Export("Cloud__IdentityPoolId", cloud.IdentityPoolId);
    Export("Cloud__Region", DevCloud.Region);
}

foreach (var account in DemoAccount.All)
{
    Console.WriteLine($"# Log in as \"{account.Username}\" with the password \"{account.Password}\".");
}

Console.WriteLine($"# The demo event's id is {DemoEvent.Id}.");

// Completed only by Stop.
var stopped = new TaskCompletionSource();
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
await stopped.Task;
return 0;

// A single quote can't stand inside single quotes in a shell, so each one closes the text, adds an
// escaped quote and opens it again: it's becomes 'it'\''s'.
static void Export(string setting, string value) => Console.WriteLine($"export GLOAMREACH_{setting}='{value.Replace("'", "'\\''")}'");

void Stop(PosixSignalContext signal)
{
    // Without this the signal's default action would end the process at once, and the API would
    // not be disposed.
    signal.Cancel = true;
    // A second signal may arrive before the program is gone; SetResult would throw then,
    // TrySetResult just returns false.
    stopped.TrySetResult();
}
