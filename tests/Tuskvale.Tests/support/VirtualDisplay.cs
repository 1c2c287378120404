using System.Diagnostics;

namespace Tuskvale.Tests.Support;

/// <summary>
/// An Xvfb display of the test's own, for driving the real window with a real X client
/// (xdotool); stopped by its process id when disposed.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    private VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The DISPLAY value, such as ":117".</summary>
    public string Name { get; }

    public static VirtualDisplay Start()
    {
        string xvfb = Tools.Require("Xvfb", "xvfb");
        // A free number: no socket and no lock file of another server.
        int number = Enumerable.Range(100 + Random.Shared.Next(400), 100)
            .First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
        var start = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { $":{number}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) start.ArgumentList.Add(arg);
        var server = Process.Start(start)!;
        server.OutputDataReceived += (_, _) => { };
        server.ErrorDataReceived += (_, _) => { };
        server.BeginOutputReadLine();
        server.BeginErrorReadLine();
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (!File.Exists($"/tmp/.X11-unix/X{number}"))
        {
            if (server.HasExited || DateTime.UtcNow > deadline)
            {
                if (!server.HasExited) server.Kill();
                throw new Xunit.Sdk.XunitException($"Xvfb :{number} did not start");
            }
            Thread.Sleep(20);
        }
        return new VirtualDisplay(server, $":{number}");
    }

    /// <summary>Runs xdotool on this display and returns what it printed.</summary>
    public string XDoTool(params string[] args)
    {
        var start = new ProcessStartInfo(Tools.Require("xdotool", "xdotool")) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var tool = Process.Start(start)!;
        string output = tool.StandardOutput.ReadToEnd();
        string errors = tool.StandardError.ReadToEnd();
        if (!tool.WaitForExit(TimeSpan.FromSeconds(30))) tool.Kill();
        Assert.True(tool.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {errors}");
        return output;
    }

    /// <summary>Asks the server to stop (so it removes its socket and lock file), and kills it only when it does not.</summary>
    public void Dispose()
    {
        if (!_server.HasExited)
        {
            using (var term = Process.Start("kill", ["-TERM", _server.Id.ToString()])) term.WaitForExit();
            if (!_server.WaitForExit(TimeSpan.FromSeconds(5))) _server.Kill();
            _server.WaitForExit();
        }
        _server.Dispose();
    }
}
