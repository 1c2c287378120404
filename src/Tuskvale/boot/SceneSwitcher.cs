using System.Collections;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// Moves the player between the merge scene and the hunt levels, always through the loading
/// scene, where the save files are written once. It lives on the persistent boot object, so its
/// routes survive the scene loads they start.
/// </summary>
public sealed class SceneSwitcher : Behaviour
{
    private const string LogName = nameof(SceneSwitcher);

    /// <summary>How far the running route is, 0 to 1: the loading scene's bar shows it.</summary>
    public float Progress { get; private set; }

    /// <summary>Whether the running route goes to a level (the loading screen names it) or to the board.</summary>
    public bool HeadsToLevel { get; private set; }

    public void LoadMergeScene() => StartRoutine(Route(lookUpLevel: false));

    public void LoadCurrentLevel() => StartRoutine(Route(lookUpLevel: true));

    private IEnumerator Route(bool lookUpLevel)
    {
        Progress = 0f;
        HeadsToLevel = lookUpLevel;
        yield return Scenes.LoadAsync(GlobalConfig.SceneLoading);
        yield return null;
        if (UIManager.HasInstance) UIManager.Inst.Refresh();
        string target = lookUpLevel ? CurrentLevelScene() : GlobalConfig.SceneNameMain;
        DataSaver.Save();
        DataSaver.SaveRace();
        Progress = 0.5f;
        yield return null;
        CLog.Log($"[{LogName}] loading {target}");
        var destination = Scenes.LoadAsync(target);
        while (!destination.IsDone)
        {
            Progress = 0.5f + 0.5f * Math.Clamp(destination.Progress / 0.9f, 0f, 1f);
            yield return null;
        }
        Progress = 1f;
    }

    /// <summary>The scene of the current level; the merge scene, with a log line, when it has none to load.</summary>
    private static string CurrentLevelScene()
    {
        var level = ServiceLocator.Has<LevelsDataBase>() ? ServiceLocator.Get<LevelsDataBase>().GetCurrentLevel() : null;
        if (level != null && Scenes.IsRegistered(level.sceneType)) return level.sceneType;
        CLog.LogError(LogName, level == null
            ? "no current level; back to the board"
            : $"the level's scene '{level.sceneType}' does not exist; back to the board");
        return GlobalConfig.SceneNameMain;
    }
}
