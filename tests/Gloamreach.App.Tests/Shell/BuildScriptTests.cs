using System.Diagnostics;

namespace Gloamreach.App.Tests.Shell;

/// <summary>
/// ./run.sh and ./publish.sh as they are, on a small checkout of their own. A stand-in for dotnet notes each build, fails
/// as the real one does when another build writes beside it, leaves a build server running after it, and makes a
/// program that is a real executable, so that a running one has the files of its build mapped.
/// </summary>
public sealed class BuildScriptTests : IDisposable
{
    /// <summary>
    /// Not a plain folder once built, but a link to the last build, which lies in a folder of its
    /// own under the same path with ".builds" added.
    /// </summary>
    private const string Output = "artifacts/publish/linux-x64";

    /// <summary>
    /// The limit of each single wait, so that a script that hangs fails its test instead of
    /// blocking the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Anything but publish succeeds at once. Making the folder "building" either works or fails in
    /// one step, so a build that overlaps another exits with 1 and its test fails. The program is a
    /// copy of sleep, so the argument handed to run.sh is how many seconds it runs: "0" ends at
    /// once, "600" stays. The server's streams go to /dev/null, or it would hold the script's
    /// output open and FinishAsync would wait for it.
    /// </summary>
    private static readonly string StandInDotnet = """
        #!/usr/bin/env bash
        [ "$1" = publish ] || exit 0
        while [ $# -gt 0 ]; do [ "$1" != --output ] || output=$2; shift; done
        mkdir "$TOOLS/building" 2>/dev/null || {
          echo "error AVLN9999: The process cannot access the file 'Gloamreach.App.pdb' because it is being used by another process." >&2
          exit 1
        }
        echo "$output" >>"$TOOLS/builds"
        sleep "${BUILD_SECONDS:-0}"
        cp /bin/sleep "$output/Gloamreach.App"
        echo profile >"$output/Startup.profile"
        sleep 600 </dev/null >/dev/null 2>&1 &
        echo $! >>"$TOOLS/servers"
        rmdir "$TOOLS/building"
        """;

    // Every package is there, so that no check installs anything.
    private static readonly string StandInPackageQuery = """
        #!/usr/bin/env bash
        for package in "${@:3}"; do echo "${package/\[0-9\]\*/72} install ok installed"; done
        """;

    private readonly TempFolder _folder = new();
    /// <summary>
    /// Programs left running on purpose, which must end before the folder is deleted.
    /// </summary>
    private readonly List<ChildProcess> _programs = [];

    public BuildScriptTests()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The scripts are for Debian.");
        // Copied to the same relative paths as in the repository. On Linux File.Copy keeps the
        // executable bit, which Start needs because it runs the script itself.
        foreach (var script in new[] { "run.sh", "publish.sh", "scripts/common.sh", "scripts/startup-profile.sh" })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(InCheckout(script))!);
            File.Copy(Repository.PathOf(script), InCheckout(script));
        }

        foreach (var source in new[] { "src/Gloamreach.App/Program.cs", "content/Crews.json", "tools/ContentPacker/Pack.cs",
                     "licences/Font.txt", "global.json", "Directory.Build.props", "Directory.Build.targets" })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(InCheckout(source))!);
            File.WriteAllText(InCheckout(source), source);
        }

        // The folder of one installed SDK; the case of another SDK puts a second beside it.
        Directory.CreateDirectory(_folder["tools/sdk/10.0.100"]);
        StandIn.Write(_folder["tools"], "dotnet", StandInDotnet);
        StandIn.Write(_folder["tools"], "dpkg-query", StandInPackageQuery);
    }

    /// <summary>
    /// The output folder of each build, oldest first. Before the first build there is no file,
    /// which counts as no builds.
    /// </summary>
    private string[] Builds => File.Exists(_folder["tools/builds"]) ? File.ReadAllLines(_folder["tools/builds"]) : [];

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("a source is written", true)]
    [InlineData("a source is written and its time set back", true)]
    [InlineData("a source is added", true)]
    [InlineData("a source is deleted", true)]
    [InlineData("a source is renamed", true)]
    [InlineData("a licence is written", true)]
    [InlineData("a script is written", true)]
    [InlineData("global.json is written", true)]
    [InlineData("another SDK is installed", true)]
    [InlineData("a build writes its obj folder", false)]
    public async Task A_start_builds_again_when_what_the_build_is_made_of_has_changed_and_only_then(string change, bool builds)
    {
        await RunAsync("run.sh", "0");

        Change(change);
        await RunAsync("run.sh", "0");

        // The first start builds in any case, so the count is 1 if the second start reused that
        // build and 2 if it built again.
        Assert.Equal(builds ? 2 : 1, Builds.Length);
    }

    [Fact]
    public async Task Two_builds_started_together_both_succeed_and_a_program_running_from_the_last_build_keeps_its_files()
    {
        var running = await StartProgramAsync();
        var first = Assert.Single(Builds);

        Change("a source is written");
        // Both start after the same change, and a build takes two seconds, so the later one meets
        // the other still at work.
        var together = new[] { Start("run.sh", "0"), Start("publish.sh", "linux-x64") };
        var said = await Task.WhenAll(together.Select(FinishAsync));

        // The second waited for the first, and found the build made; the build server that the first left does not hold it up.
        Assert.Contains(said, error => error.Contains("Waiting for another build to end", StringComparison.Ordinal));
        // One build beyond the first, though two scripts ran: the one that waited did not build
        // again.
        var second = Assert.Single(Builds[1..]);
        Assert.Equal(Path.GetFullPath(InCheckout(second)), new DirectoryInfo(InCheckout(Output)).ResolveLinkTarget(true)!.FullName);
        Assert.False(running.HasExited);
        // Linux adds " (deleted)" to this link when the file is gone, so an equal path also shows
        // that the program's file is still there. The profile is checked by itself below, as the
        // process does not run from it.
        Assert.Equal(Path.Combine(Path.GetFullPath(InCheckout(first)), "Gloamreach.App"), ProgramOf(running));
        Assert.True(File.Exists(InCheckout($"{first}/Startup.profile")));

        // Once nothing runs from it, the next build takes it away.
        _programs.ForEach(program => program.Dispose());
        _programs.Clear();
        Change("a source is added");
        await RunAsync("publish.sh", "linux-x64");
        // Just the newest build's folder is left: both earlier ones are gone, the program's and
        // the one that the link named until now.
        Assert.Equal([Path.GetFileName(Builds[^1])], Directory.GetDirectories(InCheckout($"{Output}.builds")).Select(Path.GetFileName));
    }

    public void Dispose()
    {
        // The programs go first, as they run from files in the folder that is deleted last.
        _programs.ForEach(program => program.Dispose());
        if (File.Exists(_folder["tools/servers"]))
        {
            foreach (var server in File.ReadAllLines(_folder["tools/servers"]))
            {
                try
                {
                    // GetProcessById throws ArgumentException when no process with that id runs.
                    using var process = Process.GetProcessById(int.Parse(server, null));
                    process.Kill();
                }
                catch (ArgumentException)
                {
                    // It has ended.
                }
            }
        }

        _folder.Dispose();
    }

    /// <summary>
    /// The kernel's link to the executable that a process runs; for a script that is its
    /// interpreter.
    /// </summary>
    private static string ProgramOf(Process process) => File.ResolveLinkTarget($"/proc/{process.Id}/exe", false)!.FullName;

    private static async Task<string> FinishAsync(ChildProcess run)
    {
        using (run)
        {
            // Read though nobody wants the text: a full pipe would stop the script in the middle
            // of its writing.
            _ = run.Process.StandardOutput.ReadToEndAsync();
            var said = await run.Process.StandardError.ReadToEndAsync().WaitAsync(Patience);
            await run.Process.WaitForExitAsync().WaitAsync(Patience);
            // What the script wrote to its error stream becomes the message of the failure, and
            // otherwise the result, in which a test can look for the note about waiting.
            Assert.True(run.Process.ExitCode == 0, said);
            return said;
        }
    }

    private string InCheckout(string path) => _folder[Path.Combine("checkout", path)];

    private Task<string> RunAsync(string script, params string[] arguments) => FinishAsync(Start(script, arguments));

    /// <summary>A program from the build that ./run.sh makes, left running; its process is the one that ran the script.</summary>
    private async Task<Process> StartProgramAsync()
    {
        var program = Start("run.sh", "600");
        _programs.Add(program);
        var waited = Stopwatch.StartNew();
        // At first the process is the shell, whose executable lies outside the test's folder. Once
        // the script has replaced itself with the program, the link points into the folder and the
        // wait is over.
        while (!File.Exists($"/proc/{program.Process.Id}/exe") || !ProgramOf(program.Process).StartsWith(_folder.Path, StringComparison.Ordinal))
        {
            Assert.True(waited.Elapsed < Patience && !program.Process.HasExited, "The program did not start.");
            await Task.Delay(20);
        }

        return program.Process;
    }

    private ChildProcess Start(string script, params string[] arguments) => new(new ProcessStartInfo(InCheckout(script), arguments)
    {
        WorkingDirectory = InCheckout(""),
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        Environment =
        {
            ["PATH"] = $"{_folder["tools"]}:{Environment.GetEnvironmentVariable("PATH")}",
            ["TOOLS"] = _folder["tools"],
            ["BUILD_SECONDS"] = "2",
        },
    });

    /// <summary>
    /// "nothing" has no branch and so changes nothing; a new case of the theory needs its own
    /// branch here.
    /// </summary>
    private void Change(string change)
    {
        var source = InCheckout("src/Gloamreach.App/Program.cs");
        switch (change)
        {
            case "a source is written":
                File.AppendAllText(source, "// more");
                break;
            case "a source is written and its time set back":
                // Read before the write and put back after it, so a check that went by the file's
                // time alone would miss the change.
                var time = File.GetLastWriteTimeUtc(source);
                File.AppendAllText(source, "// more");
                File.SetLastWriteTimeUtc(source, time);
                break;
            case "a source is added":
                File.WriteAllText(InCheckout("src/Gloamreach.App/Added.cs"), "");
                break;
            case "a source is deleted":
                File.Delete(InCheckout("content/Crews.json"));
                break;
            case "a source is renamed":
                // Content stays the same and only the name differs, so the names must be part of
                // what is compared.
                File.Move(InCheckout("content/Crews.json"), InCheckout("content/Crew.json"));
                break;
            case "a licence is written":
                File.AppendAllText(InCheckout("licences/Font.txt"), "more");
                break;
            case "a script is written":
                File.AppendAllText(InCheckout("scripts/startup-profile.sh"), "# more\n");
                break;
            case "global.json is written":
                File.WriteAllText(InCheckout("global.json"), """{ "sdk": { "version": "10.0.200" } }""");
                break;
            case "another SDK is installed":
                Directory.CreateDirectory(_folder["tools/sdk/10.0.200"]);
                break;
            case "a build writes its obj folder":
                // This folder lies among the sources but is written by builds; if it counted, a
                // build could itself be the reason for the next.
                Directory.CreateDirectory(InCheckout("src/Gloamreach.App/obj"));
                File.WriteAllText(InCheckout("src/Gloamreach.App/obj/project.assets.json"), "{}");
                break;
        }
    }
}
