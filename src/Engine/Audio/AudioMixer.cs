namespace Engine;

/// <summary>
/// Groups that sources play into, and exposed volume parameters in decibels that set their gain.
/// Every parameter starts at its default (0 dB unless given).
/// </summary>
public sealed class AudioMixer
{
    private readonly Dictionary<string, float> _defaults = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);
    private readonly List<AudioMixerGroup> _groups = new();

    public AudioMixer(string name, string? masterVolumeParameter = null)
    {
        Name = name;
        if (masterVolumeParameter != null) ExposeParameter(masterVolumeParameter);
        Master = new AudioMixerGroup(this, "Master", masterVolumeParameter, null);
        _groups.Add(Master);
    }

    public string Name { get; }
    public AudioMixerGroup Master { get; }
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    /// <summary>Adds a group feeding into <paramref name="parent"/> (the master group unless given).</summary>
    public AudioMixerGroup AddGroup(string name, string? volumeParameter = null, AudioMixerGroup? parent = null)
    {
        if (parent != null && parent.Mixer != this) throw new ArgumentException("The parent group belongs to another mixer", nameof(parent));
        if (volumeParameter != null && !_defaults.ContainsKey(volumeParameter)) ExposeParameter(volumeParameter);
        var group = new AudioMixerGroup(this, name, volumeParameter, parent ?? Master);
        _groups.Add(group);
        return group;
    }

    /// <summary>The first group with this name, ignoring case; null when there is none.</summary>
    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (var group in _groups)
            if (string.Equals(group.Name, name, StringComparison.OrdinalIgnoreCase)) return group;
        return null;
    }

    public void ExposeParameter(string name, float defaultDecibels = 0f)
    {
        _defaults[name] = defaultDecibels;
        _values[name] = defaultDecibels;
        Audio.Backend?.MixerChanged(this);
    }

    /// <summary>Sets an exposed parameter; false (and nothing changes) when no parameter has that name.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (!_values.ContainsKey(name)) return false;
        _values[name] = decibels;
        Audio.Backend?.MixerChanged(this);
        return true;
    }

    /// <summary>The parameter's value in decibels; false (and 0) when no parameter has that name.</summary>
    public bool GetFloat(string name, out float decibels) => _values.TryGetValue(name, out decibels);

    /// <summary>Puts a parameter back to its default.</summary>
    public bool ClearFloat(string name)
    {
        if (!_defaults.TryGetValue(name, out float value)) return false;
        return SetFloat(name, value);
    }

    public override string ToString() => $"AudioMixer({Name})";
}
