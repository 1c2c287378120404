/*
 * Animates a set of spark images outwards from one point. Awake keeps their colours, Play restarts
 * the Bursting routine, and the routine drives the sparks from one progress value until the time
 * is up. OnDisable hides them when the burst is cut short.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>Sparks that shoot out of a point and fade as they slow down, on real time.</summary>
public sealed class UiSparkBurst : Behaviour
{
    [SerializeField] internal List<Image> _sparks = new();
    [SerializeField] internal float _distance = 300f;
    [SerializeField] internal float _time = 0.8f;
    private Color[] _colors = [];

    public bool IsPlaying { get; private set; }

    protected override void Awake()
    {
        _colors = new Color[_sparks.Count];
        for (int i = 0; i < _sparks.Count; i++) _colors[i] = _sparks[i].Color;
    }

    protected override void OnDisable()
    {
        IsPlaying = false;
        foreach (var spark in _sparks) spark.GameObject.SetActive(false);
    }

    public void Play()
    {
        // Only one routine may move the sparks at a time, so a new burst cuts off the running one.
        StopAllRoutines();
        StartRoutine(Bursting());
    }

    private IEnumerator Bursting()
    {
        IsPlaying = true;
        foreach (var spark in _sparks) spark.GameObject.SetActive(true);
        float elapsed = 0f;
        while (elapsed < _time)
        {
            float k = elapsed / _time;
            // Eases out: at half time k is 0.5 and reach 0.75, so with a distance of 300 the even
            // sparks are at 225 and the odd ones at 157.5.
            float reach = 1f - (1f - k) * (1f - k);
            for (int i = 0; i < _sparks.Count; i++)
            {
                // Every other spark flies a little shorter, so the burst is not a perfect ring.
                float angle = i * MathF.Tau / _sparks.Count;
                float distance = _distance * reach * (i % 2 == 0 ? 1f : 0.7f);
                var spark = _sparks[i];
                spark.RectTransform.AnchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
                spark.Transform.LocalScale = new Vector3(1f - 0.6f * k);
                // Scaled from the kept colour, since fading the current one would compound from
                // frame to frame.
                spark.Color = _colors[i].WithAlpha(_colors[i].A * (1f - k));
            }
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
        }
        foreach (var spark in _sparks) spark.GameObject.SetActive(false);
        IsPlaying = false;
    }
}
