/*
 * Checks the shell function ensure_packages by running it in bash against scripts that take the
 * place of dpkg-query, apt-get and sudo. Tool writes those scripts into a temporary folder, and
 * CheckAsync puts that folder first on PATH, so they are found before the system's own. The
 * package tools append their calls to one log, and the tests judge the check by that log and by
 * its exit code.
 */
using System.Diagnostics;

namespace Gloamreach.App.Tests.Shell;

/// <summary>
/// What ./run.sh checks before every start: the system packages that the window needs, asked of stand-ins for Debian's
/// package tools that answer from a list and note each call.
/// </summary>
public class PackageCheckTests
{
    /// <summary>
    /// The names as handed to ensure_packages. The bare libicu is looked up as the pattern
    /// ^libicu[0-9]+$, so an installed libicu72 satisfies it.
    /// </summary>
    private static readonly string[] Wanted = ["libx11-6", "libice6", "libicu", "xvfb"];

    public PackageCheckTests() => Assert.SkipUnless(OperatingSystem.IsLinux(), "The scripts are for Debian.");

    [Theory]
    [InlineData("libx11-6 install ok installed|libice6 install ok installed|libicu72 install ok installed|xvfb install ok installed", "")]
    [InlineData("libx11-6 install ok installed|libicu72 deinstall ok config-files|xvfb install ok installed", "libice6 ^libicu[0-9]+$")]
    [InlineData("", "libx11-6 libice6 ^libicu[0-9]+$ xvfb")]
    public async Task One_query_answers_for_every_package_and_only_the_missing_ones_are_installed(string known, string installed)
    {
        using var tools = new TempFolder();
        var calls = tools["calls"];
        // Turns "a|b" into the arguments 'a' 'b', which printf prints on a line each, as the real
        // query would. An empty list still prints one empty line.
        Tool(tools, "dpkg-query", $"echo \"dpkg-query $*\" >>'{calls}'\nprintf '%s\\n' '{known.Replace("|", "' '", StringComparison.Ordinal)}'");
        Tool(tools, "apt-get", $"echo \"apt-get $*\" >>'{calls}'");
        // Runs its arguments as they are, so an install through sudo reaches the apt-get above and
        // needs no rights.
        Tool(tools, "sudo", "exec \"$@\"");

        var exitCode = await CheckAsync(tools);

        var lines = File.ReadAllLines(calls);
        Assert.Equal(0, exitCode);
        Assert.Single(lines, line => line.StartsWith("dpkg-query", StringComparison.Ordinal));
        var install = lines.SingleOrDefault(line => line.StartsWith("apt-get install", StringComparison.Ordinal));
        // What follows the last option is the package list. Without an install call, install is
        // null and the empty string stands for nothing missing.
        Assert.Equal(installed, install?.Split(" --no-install-recommends ")[1] ?? "");
    }

    [Fact]
    public async Task A_check_that_found_nothing_missing_asks_again_only_once_the_package_database_has_changed()
    {
        using var tools = new TempFolder();
        var calls = tools["calls"];
        Tool(tools, "dpkg-query", $"echo \"dpkg-query $*\" >>'{calls}'\nprintf '%s\\n' 'libx11-6 install ok installed' 'libice6 install ok installed'"
            + " 'libicu72 install ok installed' 'xvfb install ok installed'");
        var status = tools["dpkg/status"];
        Directory.CreateDirectory(tools["dpkg"]);
        File.WriteAllText(status, "");

        // The database's time, in minutes from now: a check holds while it is older than the check.
        var queries = new List<int>();
        foreach (var changed in new[] { -1, -1, 60, 60, -1 })
        {
            File.SetLastWriteTimeUtc(status, TimeProvider.System.GetUtcNow().UtcDateTime.AddMinutes(changed));
            Assert.Equal(0, await CheckAsync(tools));
            queries.Add(File.ReadAllLines(calls).Count(line => line.StartsWith("dpkg-query", StringComparison.Ordinal)));
        }

        // The first check has to ask, and the second finds the database older than that check. A
        // time an hour ahead stays newer than the check just made, so both such rounds ask again.
        // Back at a minute ago, the last answer holds.
        Assert.Equal([1, 1, 2, 3, 3], queries);
    }

    private static void Tool(TempFolder tools, string name, string body) => StandIn.Write(tools.Path, name, $"#!/bin/sh\n{body}");

    /// <summary>In the stand-ins' own folder, where the check notes what it found.</summary>
    private static async Task<int> CheckAsync(TempFolder tools)
    {
        // With bash -c the word after the script becomes $0, so "check" fills that place and the
        // wanted packages arrive whole as "$@".
        var check = new ProcessStartInfo("bash", ["-c", $"source '{Repository.PathOf("scripts/common.sh")}' && ensure_packages \"$@\"", "check", .. Wanted])
        {
            WorkingDirectory = tools.Path,
            Environment =
            {
                ["PATH"] = $"{tools.Path}:{Environment.GetEnvironmentVariable("PATH")}",
                ["DPKG_ADMINDIR"] = tools["dpkg"],
            },
        };
        using var process = Process.Start(check)!;
        await process.WaitForExitAsync();
        return process.ExitCode;
    }
}
