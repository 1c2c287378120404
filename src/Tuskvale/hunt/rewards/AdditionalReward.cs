/*
 * Runs two tweens of equal length, the label's alpha from 0 to 1 and the node's scale from scale1
 * to scale2, and calls onEnd when the scaling completes.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>The reward talent's "+N%" on the win screen: it fades in while growing, then vanishes into the reward.</summary>
[Serializable]
public sealed class AdditionalReward
{
    public Label additionalRewardPercent = null!;
    public Transform scalable = null!;
    public float scale1 = 0.6f;
    public float scale2 = 1.3f;
    public float animationTime = 0.8f;

    public void SetAndAnimate(int percent, Action onEnd)
    {
        additionalRewardPercent.Text = string.Format("+{0}%", percent);
        additionalRewardPercent.Alpha = 0f;
        // Drops a scale tween left from an earlier call, whose completion would otherwise hide the
        // node in the middle of this one.
        scalable.DoKill();
        scalable.LocalScale = new Vector3(scale1);
        scalable.GameObject.SetActive(true);
        additionalRewardPercent.DoFade(1f, animationTime).SetEase(Ease.Linear).SetUpdate(true);
        var node = scalable;
        scalable.DoScale(new Vector3(scale2), animationTime).SetEase(Ease.Linear).SetUpdate(true)
            .OnComplete(() =>
            {
                node.GameObject.SetActive(false);
                onEnd();
            });
    }
}
