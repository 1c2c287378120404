using Engine;
using Tuskvale.Desktop;

namespace Tuskvale.Bot;

/// <summary>Steps the bot one frame at a time and stops it when it fails or the game stops making progress.</summary>
/// <remarks>On a failure the game's state is written to <paramref name="failureDump"/> for a look at what the bot saw.</remarks>
public sealed class BotDriver(BotPlayer player, double stuckSeconds, string failureDump) : IFrameDriver
{
    private readonly IEnumerator<bool> _steps = player.Play().GetEnumerator();

    public bool Finished { get; private set; }
    public BotException? Failure { get; private set; }

    public void BeforeFrame()
    {
        if (Finished) return;
        player.OnFrame();
        player.Finger.Hold();
        try
        {
            if (player.GameSeconds - player.LastProgressSeconds > stuckSeconds)
                throw new BotException($"stuck: no level attempt ended for {stuckSeconds / 60:0.#} game minutes " +
                                       $"(scene {Scenes.ActiveName}; on screen: {OnScreen()})");
            if (!_steps.MoveNext()) Finished = true;
        }
        catch (BotException e)
        {
            Failure = e;
            Finished = true;
            StateDump.WriteTo(failureDump);
        }
    }

    private static string OnScreen()
    {
        var names = new List<string>();
        foreach (var item in UiQuery.VisibleObjects())
            if (item.Interactable == true && names.Count < 12) names.Add(item.Name);
        return names.Count == 0 ? "nothing to press" : string.Join(", ", names);
    }
}
