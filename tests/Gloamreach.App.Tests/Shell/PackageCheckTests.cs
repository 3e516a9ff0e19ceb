using System.Diagnostics;

namespace Gloamreach.App.Tests.Shell;

/// <summary>
/// What ./run.sh checks before every start: the system packages that the window needs, asked of stand-ins for Debian's
/// package tools that answer from a list and note each call.
/// </summary>
public class PackageCheckTests
{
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
        Tool(tools, "dpkg-query", $"echo \"dpkg-query $*\" >>'{calls}'\nprintf '%s\\n' '{known.Replace("|", "' '", StringComparison.Ordinal)}'");
        Tool(tools, "apt-get", $"echo \"apt-get $*\" >>'{calls}'");
        Tool(tools, "sudo", "exec \"$@\"");

        var exitCode = await CheckAsync(tools.Path);

        var lines = File.ReadAllLines(calls);
        Assert.Equal(0, exitCode);
        Assert.Single(lines, line => line.StartsWith("dpkg-query", StringComparison.Ordinal));
        var install = lines.SingleOrDefault(line => line.StartsWith("apt-get install", StringComparison.Ordinal));
        Assert.Equal(installed, install?.Split(" --no-install-recommends ")[1] ?? "");
    }

    private static void Tool(TempFolder tools, string name, string body)
    {
        File.WriteAllText(tools[name], $"#!/bin/sh\n{body}\n");
        if (OperatingSystem.IsLinux())
        {
            File.SetUnixFileMode(tools[name], UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    private static async Task<int> CheckAsync(string tools)
    {
        var check = new ProcessStartInfo("bash", ["-c", "source scripts/common.sh && ensure_packages \"$@\"", "check", .. Wanted])
        {
            WorkingDirectory = Repository.Root,
            Environment = { ["PATH"] = $"{tools}:{Environment.GetEnvironmentVariable("PATH")}" },
        };
        using var process = Process.Start(check)!;
        await process.WaitForExitAsync();
        return process.ExitCode;
    }
}
