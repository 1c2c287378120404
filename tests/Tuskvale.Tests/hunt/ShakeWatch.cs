using Engine;
using Ostrel;

namespace Tuskvale.Tests.Hunt;

/// <summary>Counts the frames in which a shaker is shaking its node.</summary>
internal sealed class ShakeWatch : Behaviour
{
    public CameraShaker Shaker = null!;
    public int ShakenFrames;

    protected override void Update()
    {
        if (Shaker.IsShaking) ShakenFrames++;
    }
}
