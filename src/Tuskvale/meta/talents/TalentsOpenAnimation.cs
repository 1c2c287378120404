using System.Collections;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// The roulette after a purchase: a highlight hops between the talents still locked before the
/// granted one opens. Decoration only: the purchase has already fixed which talent is granted.
/// </summary>
public sealed class TalentsOpenAnimation : Behaviour
{
    [SerializeField] internal byte _jumpsCount = 6;
    [SerializeField] internal float _jumpNextDelay = 0.15f;

    /// <summary>The talent granted by the last purchase.</summary>
    public int TargetIndex { get; set; }

    public IEnumerator Animating(IReadOnlyList<Talent> talents, Action callback)
    {
        var candidates = new List<int>(talents.Count);
        for (int i = 0; i < talents.Count; i++)
            if (!talents[i].IsOpen || i == TargetIndex) candidates.Add(i);
        if (candidates.Count == 1)
        {
            talents[candidates[0]].SetOpened();
            callback();
            yield break;
        }
        if (candidates.Count == 0)
        {
            CLog.LogRed("ERROR Too few elements to animate, return");
            callback();
            yield break;
        }

        int lit = candidates[Rng.Range(0, candidates.Count)];
        talents[lit].SetSellectedStatus(true);
        yield return Wait.Seconds(_jumpNextDelay);
        for (int hops = 1; ; hops++)
        {
            int next;
            do next = candidates[Rng.Range(0, candidates.Count)];
            while (next == lit);
            talents[lit].SetSellectedStatus(false);
            if (hops >= _jumpsCount)
            {
                talents[TargetIndex].SetSellectedStatus(false);
                talents[TargetIndex].SetOpened();
                callback();
                yield break;
            }
            talents[next].SetSellectedStatus(true);
            lit = next;
            HuntFXPlayer.Inst?.PlayBtnClick();
            yield return Wait.Seconds(_jumpNextDelay);
        }
    }
}
