using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Audio;

/// <summary>
/// A tree of groups and the named parameters that drive their levels, filters and pitch. Reading a parameter the
/// mixer does not have gives 0; setting one adds it.
/// </summary>
public sealed class AudioMixer(string name)
{
    private readonly List<AudioMixerGroup> _groups = [];
    private readonly Dictionary<string, float> _parameters = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    public AudioMixerGroup AddGroup(
        string groupName,
        AudioMixerGroup? parent = null,
        string? volume = null,
        string? cutoff = null,
        string? pitch = null,
        float trim = 0
    )
    {
        if (parent is not null && parent.Mixer != this)
            throw new ArgumentException("The parent group belongs to another mixer.", nameof(parent));
        var group = new AudioMixerGroup(this, groupName, parent)
        {
            VolumeParameter = volume,
            CutoffParameter = cutoff,
            PitchParameter = pitch,
            Trim = trim,
            Index = _groups.Count,
        };
        _groups.Add(group);
        if (volume is not null)
            _parameters.TryAdd(volume, 0);
        if (cutoff is not null)
            _parameters.TryAdd(cutoff, LowPass.Open);
        if (pitch is not null)
            _parameters.TryAdd(pitch, 1);
        return group;
    }

    /// <summary>The first group of exactly that name; null (and an error) when none.</summary>
    public AudioMixerGroup? FindGroup(string groupName)
    {
        foreach (var group in _groups)
            if (group.Name == groupName)
                return group;
        EngineLog.Error($"Mixer '{Name}' has no group '{groupName}'.");
        return null;
    }

    public bool HasParameter(string parameter) => _parameters.ContainsKey(parameter);

    public IEnumerable<string> ParameterNames => _parameters.Keys;

    public float GetFloat(string parameter) => _parameters.GetValueOrDefault(parameter);

    public bool TryGetFloat(string parameter, out float value) => _parameters.TryGetValue(parameter, out value);

    public void SetFloat(string parameter, float value) => _parameters[parameter] = value;

    public override string ToString() => Name;
}
