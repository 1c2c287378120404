/*
 * Plays the egg's break as one routine, started on each enable and run on unscaled time: a growing
 * wobble, a short swell, then the original scale restored and OnBreak invoked.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>The egg's break: it trembles harder and harder, swells, and bursts; <see cref="OnBreak"/> is the moment it bursts.</summary>
public sealed class EggBreakAnimation : Behaviour
{
    [SerializeField] internal float _trembleTime = 0.9f;
    [SerializeField] internal float _swellTime = 0.15f;

    public Action? OnBreak { get; set; }

    protected override void OnEnable() => StartRoutine(Breaking());

    private IEnumerator Breaking()
    {
        var rest = Transform.LocalRotation;
        var scale = Transform.LocalScale;
        float elapsed = 0f;
        while (elapsed < _trembleTime)
        {
            float strength = elapsed / _trembleTime;
            // The swing grows from 4 to nearly 18 degrees either side; halfway through, strength
            // 0.5 gives 4 + 7 = 11.
            float tilt = MathF.Sin(elapsed * 40f) * (4f + 14f * strength);
            Transform.LocalRotation = rest * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tilt * MathF.PI / 180f);
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
        }
        Transform.LocalRotation = rest;
        elapsed = 0f;
        while (elapsed < _swellTime)
        {
            Transform.LocalScale = scale * (1f + 0.35f * elapsed / _swellTime);
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
        }
        // Size is restored before the callback, so a handler finds the model as it was before the
        // swell.
        Transform.LocalScale = scale;
        OnBreak?.Invoke();
    }
}
