using System.Collections;
using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The map tab's world map: a window of level markers laid along a curved path from its start,
/// a few behind the current level and more ahead, the current one lit with its particles, its
/// tap target and its info panel. The player scrolls it with vertical drags and plays the current
/// level by tapping its marker. Screens and tutorials block and unblock its controls.
/// </summary>
public sealed partial class MapManager : Behaviour
{
    private const string LogName = "Map";

    internal int _forwardCount = 20;
    internal int _backCount = 10;
    internal float _distanceBetweenPoints;
    internal int _totalCount = 100;
    internal Vector3 _cameraOffset;
    internal Vector3 _cameraOffset2;
    internal int _levelForOffset2;
    internal Vector3 _levelInfoOffset;
    internal Camera _camera = null!;
    internal ParticleSystem _currentLevelParticles = null!;
    internal GameObject _mapBlock = null!;
    internal Collider _playLevelCollider = null!;
    internal List<MapPoint> _mapPoints = new();
    internal GlobalConfigSo _config = new();
    internal MapLevelInfoUI _mapLevelInfoUI = null!;
    internal PathCreator _pathCreator = null!;
    internal Transform _pointsParent = null!;
    internal Vector2 _cameraLimits;
    /// <summary>The camera the map's own camera takes over from while the map is shown.</summary>
    internal Camera? _sceneCamera;
    /// <summary>Where a tap on the current level's marker asks to play.</summary>
    internal IMergeTabsSwitcher _tabs = null!;

    private bool _didInit;
    private int _currentLevel;
    private Routine? _settingsTexts;

    public Vector3 MainCameraPosition { get; private set; }
    public int CurrentLevel => _currentLevel;
    public Vector2 CameraLimits => _cameraLimits;
    public bool IsShown => _mapBlock.ActiveSelf;
    public IReadOnlyList<MapPoint> MapPoints => _mapPoints;
    public Transform CameraTransform => _camera.Transform;

    private static LevelsDataBase? Levels => ServiceLocator.Has<LevelsDataBase>() ? ServiceLocator.Get<LevelsDataBase>() : null;

    /// <summary>The saved level index, one below 0 read as 0.</summary>
    internal static int SavedLevelIndex => Math.Max(0, DataSaver.Inst?.LevelIndex ?? 0);

    /// <summary>
    /// The record in a place of the campaign. Unlike the catalogue's lookup, which draws a level at
    /// random past the levels played in order, it is the record in that place: marker 100 shows its own boss.
    /// </summary>
    public static Level? LevelAt(LevelsDataBase? levels, int index) =>
        levels == null || index < 0 || index >= levels.Count ? null : Resources.LoadRecord<Level>(Level.ResourceFolder + levels.LevelIds[index]);

    /// <summary>The markers placed for a current level: one more than the back count behind it, the forward count ahead, never past the last marker.</summary>
    public (int First, int Last) PlacedRange(int levelIndex) =>
        (Math.Max(levelIndex - _backCount - 1, 0), Math.Min(levelIndex + _forwardCount, _totalCount - 1));

    public void On()
    {
        if (_mapBlock.ActiveSelf) return;
        _mapBlock.SetActive(true);
        if (_sceneCamera != null) _sceneCamera.Enabled = false;
        if (!_didInit)
        {
            _didInit = true;
            SetupLevels();
        }
        else
        {
            // Back on the map after another tab: it glides home to the current level.
            MoveCameraBack();
        }
        ShowLevelTexts();
        ShowCurrentLevelInfo(_config.config.showMapInfo);
    }

    public void Off()
    {
        StopRoutine(_settingsTexts);
        _settingsTexts = null;
        AllowControls(false);
        _mapBlock.SetActive(false);
        if (_sceneCamera != null) _sceneCamera.Enabled = true;
    }

    /// <summary>The markers of the window around the saved level, laid from the path's start.</summary>
    private void SetupLevels()
    {
        int level = SavedLevelIndex;
        _currentLevel = level;
        var (first, last) = PlacedRange(level);
        last = Math.Min(last, _mapPoints.Count - 1);
        var offset = level < _levelForOffset2 ? _cameraOffset : _cameraOffset2;
        var levels = Levels;
        float distance = 0f;
        for (int i = first; i <= last; i++)
        {
            var point = _mapPoints[i];
            if (LevelAt(levels, i) is { isLevelWithBoss: true }) point.SetBossStatus();
            point.SetPointParams(LevelNumber.Of(i), _pathCreator, distance, _pointsParent);
            if (i == level)
            {
                point.SetActiveStatus();
                var at = point.Transform.Position;
                _currentLevelParticles.Transform.Position = at;
                _playLevelCollider.Transform.Position = at;
                _camera.Transform.Position = at + offset;
                MainCameraPosition = _camera.Transform.Position;
            }
            distance += _distanceBetweenPoints;
        }
        if (last >= first) FitFarLimitTo(_mapPoints[last].Transform.Position + offset);
        _currentLevelParticles.GameObject.SetActive(true);
        _currentLevelParticles.Play();
    }

    /// <summary>A short window (the first and the last levels) stops scrolling where its last marker takes the current level's place.</summary>
    private void FitFarLimitTo(Vector3 lastPointCamera) => _cameraLimits.X = MathF.Max(_cameraLimits.X, MathF.Min(lastPointCamera.Z, _cameraLimits.Y));

    /// <summary>Reveals the level numbers outward from the current level, one step a frame.</summary>
    private void ShowLevelTexts()
    {
        StopRoutine(_settingsTexts);
        _settingsTexts = StartRoutine(SettingTexts(SavedLevelIndex));
    }

    private IEnumerator SettingTexts(int center)
    {
        int lastIndex = _totalCount - 1;
        ShowText(center);
        int next = center + 1;
        int prev = center - 1;
        while (true)
        {
            yield return null;
            if (prev > 0)
            {
                ShowText(prev--);
                if (next <= lastIndex) ShowText(next++);
            }
            else if (next >= lastIndex)
            {
                yield break;
            }
            else if (prev == 0)
            {
                ShowText(0);
                prev = -1;
                ShowText(next++);
            }
            else
            {
                ShowText(next++);
            }
        }
    }

    private void ShowText(int index)
    {
        if (index >= 0 && index < _mapPoints.Count) _mapPoints[index].ShowLevelText(true);
    }

    private void ShowCurrentLevelInfo(bool show)
    {
        if (!show)
        {
            _mapLevelInfoUI.Hide();
            return;
        }
        int index = SavedLevelIndex;
        if (Levels?.GetLevel(index) is not { } level || index >= _mapPoints.Count)
        {
            _mapLevelInfoUI.Hide();
            return;
        }
        int count = level.preyOnTheHunt.Length + (level.isLevelWithBoss ? 1 : 0);
        _mapLevelInfoUI.Transform.Position = _mapPoints[index].Transform.Position + _levelInfoOffset;
        _mapLevelInfoUI.Show(LevelNumber.Of(index), count, level.isLevelWithBoss);
    }
}
