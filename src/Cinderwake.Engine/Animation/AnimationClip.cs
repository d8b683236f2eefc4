namespace Cinderwake.Engine.Animation;

/// <summary>
/// A named motion: key poses of transforms (<see cref="BoneTrack"/>) over <see cref="Length"/> seconds, and calls
/// at given times (<see cref="ClipEvent"/>). Events may be added while the game runs; they fire from the next pass
/// over their time on.
/// </summary>
public sealed class AnimationClip(string name)
{
    private readonly List<BoneTrack> _tracks = [];
    private readonly List<ClipEvent> _events = [];
    private float _length = -1;

    public string Name { get; set; } = name;

    /// <summary>Seconds; when never set, the time of the last key of any track.</summary>
    public float Length
    {
        get
        {
            if (_length >= 0)
                return _length;
            var longest = 0f;
            foreach (var track in _tracks)
                longest = MathF.Max(longest, track.Duration);
            return longest;
        }
        set => _length = MathF.Max(0, value);
    }

    /// <summary>Plays round and round when true; holds its last pose when false.</summary>
    public bool Loop { get; set; }

    public IReadOnlyList<BoneTrack> Tracks => _tracks;

    /// <summary>In time order.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>The track of <paramref name="path"/>, made on first use.</summary>
    public BoneTrack Track(string path)
    {
        foreach (var track in _tracks)
            if (track.Path == path)
                return track;
        var made = new BoneTrack(path);
        _tracks.Add(made);
        return made;
    }

    public AnimationClip AddEvent(ClipEvent clipEvent)
    {
        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > clipEvent.Time)
            index--;
        _events.Insert(index, clipEvent);
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName, object? argument = null) =>
        AddEvent(new ClipEvent(time, functionName, argument));

    public bool HasEvent(string functionName)
    {
        foreach (var e in _events)
            if (e.FunctionName == functionName)
                return true;
        return false;
    }

    public override string ToString() => Name;
}
