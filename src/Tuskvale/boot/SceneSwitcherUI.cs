/*
 * Starts a scene load, or a bar driven only by time, and paints progress on an optional fill image
 * and label. The three public load methods return at once while _isLoading is set. LoadWithUI and
 * LoadNoUI pass the running operation to a coroutine that polls it each frame; LoadNow calls the
 * loader directly. OnEnable can claim the same flag for TimedBar, which loads no scene. Nothing
 * here resets the flag, so one component serves a single run.
 */
using System.Collections;
using System.Diagnostics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>The boot scene's loader: loads one scene while a bar shows the real progress.</summary>
public sealed class SceneSwitcherUI : Behaviour
{
    internal bool _autoStart;
    internal float _autoLoadTime = 2f;
    internal Image? _progressFill;
    internal Label? _progressPercentage;
    internal GameObject? _goToDisableOnLoad;
    private bool _isLoading;

    protected override void OnEnable()
    {
        if (!_autoStart || _isLoading) return;
        _isLoading = true;
        StartRoutine(TimedBar(_autoLoadTime));
    }

    public void LoadWithUI(string sceneName)
    {
        if (_isLoading) return;
        _isLoading = true;
        _goToDisableOnLoad?.SetActive(false);
        StartRoutine(LoadingWithUI(Scenes.LoadAsync(sceneName)));
    }

    public void LoadNoUI(string sceneName)
    {
        if (_isLoading) return;
        _isLoading = true;
        StartRoutine(LoadingNoUI(sceneName, Scenes.LoadAsync(sceneName)));
    }

    public void LoadNow(string scene)
    {
        if (_isLoading) return;
        _isLoading = true;
        Scenes.Load(scene);
    }

    private IEnumerator LoadingWithUI(SceneLoadOperation operation)
    {
        while (!operation.IsDone)
        {
            // The bar counts as full once the operation reports 0.9: a progress of 0.45 gives 0.5,
            // shown as "50%".
            float x = Math.Clamp(operation.Progress / 0.9f, 0f, 1f);
            if (_progressFill != null) _progressFill.FillAmount = x;
            if (_progressPercentage != null) _progressPercentage.Text = (x * 100f).ToString("#.##") + "%";
            yield return null;
        }
        GameObject.Destroy(this);
    }

    private static IEnumerator LoadingNoUI(string sceneName, SceneLoadOperation operation)
    {
        var watch = Stopwatch.StartNew();
        while (!operation.IsDone)
        {
            float percent = Math.Clamp(operation.Progress / 0.9f, 0f, 1f) * 100f;
            CLog.Log(string.Format("Loading: {0} {1:N2}, time elapsed: {2:N4} seconds", sceneName, percent, watch.Elapsed.TotalSeconds));
            yield return null;
        }
    }

    private IEnumerator TimedBar(float time)
    {
        float elapsed = 0f;
        while (elapsed < time)
        {
            // The loop ends once elapsed reaches time, so p stays below 1; with time 2, elapsed
            // 0.5 shows "25%". A time of zero or less skips the loop and its division.
            float p = elapsed / time;
            if (_progressPercentage != null)
                _progressPercentage.Text = string.Format("{0}%", Math.Round(p * 100f, MidpointRounding.ToEven));
            if (_progressFill != null) _progressFill.FillAmount = Math.Clamp(p, 0f, 1f);
            elapsed += Time.DeltaTime;
            yield return null;
        }
    }
}
