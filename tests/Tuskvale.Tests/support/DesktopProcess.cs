using System.Diagnostics;

namespace Tuskvale.Tests.Support;

/// <summary>Runs the built desktop program as a separate process and captures what it prints.</summary>
public static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static string ProgramPath => BuiltProgram("src", "Tuskvale.Desktop");

    /// <summary>The player bot, built beside the tests.</summary>
    public static string BotPath => BuiltProgram("tools", "Tuskvale.Bot");

    private static string BuiltProgram(string folder, string project)
    {
        var testBin = new DirectoryInfo(AppContext.BaseDirectory);
        var configuration = testBin.Parent!.Name;
        var root = testBin.Parent!.Parent!.Parent!.Parent!.Parent!.FullName;
        return Path.Combine(root, folder, project, "bin", configuration, testBin.Name, project + ".dll");
    }

    /// <summary>Runs the player bot and waits for it.</summary>
    public static Result RunBot(TimeSpan timeout, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(BotPath);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return Wait(start, timeout);
    }

    /// <summary>Starts the program without waiting; its output is discarded.</summary>
    public static Process Start(params string[] args) => Start(new Dictionary<string, string>(), args);

    /// <summary>Starts the program with these environment variables set, without waiting; its output is discarded.</summary>
    public static Process Start(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(ProgramPath);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var (key, value) in environment) start.Environment[key] = value;
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    public static Result Run(TimeSpan timeout, params string[] args) => Run(new Dictionary<string, string?>(), timeout, args);

    /// <summary>Runs the program with these environment variables set (a null value removes one) and waits for it.</summary>
    public static Result Run(IReadOnlyDictionary<string, string?> environment, TimeSpan timeout, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(ProgramPath);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var (key, value) in environment)
        {
            if (value == null) start.Environment.Remove(key);
            else start.Environment[key] = value;
        }
        return Wait(start, timeout);
    }

    /// <summary>Runs the program with a window on a virtual X display of its own, stopped when the run ends.</summary>
    public static Result RunInWindow(TimeSpan timeout, params string[] args)
    {
        using var display = VirtualDisplay.Start();
        return Run(new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null }, timeout, args);
    }

    private static Result Wait(ProcessStartInfo start, TimeSpan timeout)
    {
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the desktop program did not exit within {timeout}");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
