using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The loading scene's screen: the player's strongest creature as its picture, on the way to a
/// level its number and the badge of its location, a bar that follows the scene switcher's route,
/// and a hint line.
/// </summary>
public sealed class LoadingSceneUI : Behaviour
{
    internal Image _progressFill = null!;
    internal Label _hint = null!;
    internal UiModelAnchor _picture = null!;
    internal Label _title = null!;
    internal RectTransform _badge = null!;
    /// <summary>Reference units per model unit for a creature of size 1; bigger creatures are drawn smaller so each fills the spotlight.</summary>
    internal float _pictureScale = 380f;

    protected override void Start()
    {
        _hint.Text = LoadingHints.Pick();
        int level = StrongestCreatureLevel();
        var template = Resources.LoadTemplate(MergeCreatureTemplates.DisplayPath + MergeCreatureTemplates.DisplayId(level));
        if (template != null) GameObject.Instantiate(template, _picture.Transform);
        _picture.Scale = _pictureScale / (CreatureModelFactory.Catalogue.Find(level)?.size ?? 1f);
        _progressFill.FillAmount = Progress();
        ShowDestination();
    }

    private void ShowDestination()
    {
        bool toLevel = ServiceLocator.Has<SceneSwitcher>() && ServiceLocator.Get<SceneSwitcher>().HeadsToLevel;
        var level = toLevel && ServiceLocator.Has<LevelsDataBase>() ? ServiceLocator.Get<LevelsDataBase>().GetCurrentLevel() : null;
        if (level == null || DataSaver.Inst == null)
        {
            _title.Text = "Back to the pack...";
            return;
        }
        _title.Text = $"Level {LevelNumber.Current()}";
        if (EnvironmentState.GetIconForScene(level.sceneType) is { } badge) GameObject.Instantiate(badge, _badge.Transform);
    }

    protected override void Update() => _progressFill.FillAmount = Progress();

    private static float Progress() => ServiceLocator.Has<SceneSwitcher>() ? ServiceLocator.Get<SceneSwitcher>().Progress : 0f;

    /// <summary>The highest creature level on the saved board; the first creature on an empty one.</summary>
    private static int StrongestCreatureLevel()
    {
        int best = 1;
        if (DataSaver.Inst == null) return best;
        foreach (var row in DataSaver.Inst.MergeGrid.mergeRows)
            foreach (var cell in row.cells)
                if (cell.holdsCreature && cell.itemLevel > best) best = cell.itemLevel;
        return best;
    }
}
