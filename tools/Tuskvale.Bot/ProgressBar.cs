namespace Tuskvale.Bot;

/// <summary>One line on the terminal, redrawn after each attempt: levels won of the goal, attempts, and how much faster than real time.</summary>
public sealed class ProgressBar(int goal, bool quiet)
{
    private const int Width = 30;
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();

    public void Update(int wins, int attempts, double gameSeconds)
    {
        if (quiet) return;
        int filled = goal == 0 ? Width : Math.Min(Width, wins * Width / goal);
        double wall = _clock.Elapsed.TotalSeconds;
        double speed = wall > 0 ? gameSeconds / wall : 0;
        Console.Error.Write($"\r[{new string('#', filled)}{new string('.', Width - filled)}] level {wins}/{goal}  attempts {attempts}  " +
                            $"{speed:0}x real time  {TimeSpan.FromSeconds(wall):m\\:ss}   ");
    }

    public void Done()
    {
        if (!quiet) Console.Error.WriteLine();
    }
}
