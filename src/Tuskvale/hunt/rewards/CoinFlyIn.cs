using System.Collections;
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// Coins that burst out of a sum and fly one after another into the balance; each landing ticks the
/// balance on, so the player sees the money arrive. Runs on real time.
/// </summary>
public sealed class CoinFlyIn : Behaviour
{
    [SerializeField] internal List<RectTransform> _coins = new();
    [SerializeField] internal Vector2 _from;
    [SerializeField] internal Vector2 _to;
    [SerializeField] internal float _burstRadius = 120f;
    [SerializeField] internal float _burstTime = 0.18f;
    [SerializeField] internal float _flightTime = 0.45f;
    [SerializeField] internal float _stagger = 0.05f;

    public bool IsPlaying { get; private set; }

    /// <summary>
    /// Flies the coins; <paramref name="onLanded"/> gets the share landed so far (0 to 1] at each
    /// landing, and <paramref name="onDone"/> runs once after the last.
    /// </summary>
    public void Play(Action<float>? onLanded, Action? onDone)
    {
        StopAllRoutines();
        StartRoutine(Flying(onLanded, onDone));
    }

    protected override void OnDisable() => IsPlaying = false;

    private IEnumerator Flying(Action<float>? onLanded, Action? onDone)
    {
        IsPlaying = true;
        int count = _coins.Count;
        float total = _burstTime + _flightTime + _stagger * Math.Max(count - 1, 0);
        int landed = 0;
        float elapsed = 0f;
        while (landed < count)
        {
            for (int i = landed; i < count; i++) Place(i, elapsed);
            while (landed < count && elapsed >= LandingTime(landed))
            {
                _coins[landed].GameObject.SetActive(false);
                landed++;
                HuntFXPlayer.Inst?.PlayCoin();
                onLanded?.Invoke(landed / (float)count);
            }
            if (landed >= count || elapsed > total) break;
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
        }
        foreach (var coin in _coins) coin.GameObject.SetActive(false);
        IsPlaying = false;
        onDone?.Invoke();
    }

    private float LandingTime(int index) => index * _stagger + _burstTime + _flightTime;

    /// <summary>A coin first pops out to its own spot round the sum, then curves into the balance.</summary>
    private void Place(int index, float elapsed)
    {
        var coin = _coins[index];
        float local = elapsed - index * _stagger;
        if (local < 0f)
        {
            coin.GameObject.SetActive(false);
            return;
        }
        coin.GameObject.SetActive(true);
        float angle = index * 2.39996f;
        var burst = _from + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * _burstRadius * (0.55f + 0.45f * ((index * 7) % 5) / 4f);
        if (local < _burstTime)
        {
            float b = Easing.Evaluate(Ease.OutCubic, local / _burstTime);
            coin.AnchoredPosition = Vector2.Lerp(_from, burst, b);
            coin.Transform.LocalScale = new Vector3(0.5f + 0.5f * b);
            return;
        }
        float t = Math.Clamp((local - _burstTime) / _flightTime, 0f, 1f);
        float e = Easing.Evaluate(Ease.InQuad, t);
        var bend = new Vector2((burst.X + _to.X) * 0.5f + 160f, MathF.Max(burst.Y, _to.Y) + 120f);
        var a = Vector2.Lerp(burst, bend, e);
        var c = Vector2.Lerp(bend, _to, e);
        coin.AnchoredPosition = Vector2.Lerp(a, c, e);
        coin.Transform.LocalScale = new Vector3(1f - 0.35f * e);
    }
}
