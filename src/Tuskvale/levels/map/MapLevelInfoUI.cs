using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The panel beside the current level's marker: the level number and how many prey wait there,
/// in the boss look on a boss level. It stands at its object's world point and follows that
/// point's place on the screen as the map scrolls.
/// </summary>
public sealed class MapLevelInfoUI : Behaviour
{
    internal LevelInfoUIOption _blockDefault = new();
    internal LevelInfoUIOption _blockBoss = new();
    internal Canvas _canvas = null!;
    internal RectTransform _panel = null!;
    internal Camera _camera = null!;

    public void Show(int levelNumber, int count, bool isBoss)
    {
        var block = isBoss ? _blockBoss : _blockDefault;
        block.levelText.Text = string.Format("Level {0}", levelNumber);
        block.countText.Text = string.Format("x {0}", count);
        GameObject.SetActive(true);
        block.go.SetActive(true);
        (isBoss ? _blockDefault : _blockBoss).go.SetActive(false);
        Follow();
    }

    public void Hide() => GameObject.SetActive(false);

    protected override void LateUpdate() => Follow();

    private void Follow() => _panel.AnchoredPosition = MiscUtils.GetAnchoredPositionOnCameraCanvas(Transform.Position, _camera, _canvas);
}
