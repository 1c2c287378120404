namespace Tuskvale.Tests.Support;

/// <summary>Programs the window tests need from the machine, found on PATH.</summary>
public static class Tools
{
    public static string? Find(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>The program's path; a clear failure naming the Debian package when it is missing.</summary>
    public static string Require(string program, string package) =>
        Find(program) ?? throw new Xunit.Sdk.XunitException($"{program} is not installed; the window tests need it (apt-get install {package}, as .ci/run does)");
}
