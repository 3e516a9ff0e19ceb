namespace Gloamreach.Benchmarks;

/// <summary>The program as it is handed over to a player on Linux, which bench.sh publishes: its own process is measured.</summary>
public static class Shipped
{
    public const string Folder = "artifacts/publish/linux-x64";

    public const string Program = $"{Folder}/Gloamreach.App";
}
