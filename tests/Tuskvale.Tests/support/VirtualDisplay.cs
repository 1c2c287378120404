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
        // The server picks a free number itself and prints it: two tests starting at once never share one.
        var start = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) start.ArgumentList.Add(arg);
        var server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(10)) || !int.TryParse(line.Result, out int number))
        {
            if (!server.HasExited) server.Kill();
            throw new Xunit.Sdk.XunitException("Xvfb did not start");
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
