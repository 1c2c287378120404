namespace Engine;

/// <summary>A named bus of a mixer whose volume comes from one of the mixer's exposed parameters.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, string? volumeParameter, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        VolumeParameter = volumeParameter;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }
    /// <summary>The exposed parameter (decibels) that sets this group's volume; none means 0 dB.</summary>
    public string? VolumeParameter { get; }
    /// <summary>The group this one feeds into; null for the master group.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>This group's own linear gain.</summary>
    public float Gain => VolumeParameter != null && Mixer.GetFloat(VolumeParameter, out float db) ? Decibels.ToGain(db) : 1f;

    /// <summary>The gain a sound routed here gets: this group's and every group it feeds into.</summary>
    public float EffectiveGain => Parent == null ? Gain : Gain * Parent.EffectiveGain;

    public override string ToString() => $"AudioMixerGroup({Mixer.Name}/{Name})";
}
