/*
 * Runs one timed routine that paints the listed renderers in the flash colour and then the normal
 * one, repeated per flash.
 */
using System.Collections;
using Engine;

namespace Ostrel;

/// <summary>Flashes renderers to a colour and back a few times: a creature that was hit blinks red.</summary>
public sealed class MaterialFlicker : Behaviour
{
    [SerializeField] internal List<MeshRenderer> _renderers = new();
    [SerializeField] internal Color _normalColor = Color.White;
    [SerializeField] internal Color _flickColor = new(1f, 0f, 0f, 1f);
    [SerializeField] internal int _defaultFlickCount = 2;
    [SerializeField] internal float _defaultFlickTime = 0.08f;
    private Routine? _flicking;

    public void Flick() => Flick(_defaultFlickCount);

    public void Flick(int count)
    {
        // The running flicker is stopped first; otherwise two routines would paint the same
        // renderers in turn and break the rhythm.
        StopRoutine(_flicking);
        _flicking = StartRoutine(Flicking(count));
    }

    private IEnumerator Flicking(int count)
    {
        // Each flash waits twice, once per colour, so the default 2 flashes at 0.08 s last about
        // 0.32 s.
        for (int i = 0; i < count; i++)
        {
            Paint(_flickColor);
            yield return Wait.Seconds(_defaultFlickTime);
            Paint(_normalColor);
            yield return Wait.Seconds(_defaultFlickTime);
        }
    }

    private void Paint(Color color)
    {
        foreach (var renderer in _renderers) renderer.Material.SetColor(Material.ColorProperty, color);
    }
}
