using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>The board's sounds: pick-up tap, miss, merge and swap.</summary>
[Serializable]
public sealed class MergeSoundsPlayer
{
    public AudioSource? mergeSound;
    public AudioSource? missSound;
    public AudioSource? swapSound;
    public AudioSource? tapSound;

    public void PlayPicked() => Play(tapSound);

    public void PlayMissed() => Play(missSound);

    public void PlayMerge() => Play(mergeSound);

    public void PlaySwapped() => Play(swapSound);

    // Routed at play time so the sound switch mutes them whichever came up first.
    private static void Play(AudioSource? source)
    {
        if (source == null) return;
        if (SoundController.Inst is { IsAlive: true } controller && controller.SoundsGroup is { } group) source.OutputGroup = group;
        source.Play();
    }
}
