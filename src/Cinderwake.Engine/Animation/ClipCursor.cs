namespace Cinderwake.Engine.Animation;

/// <summary>
/// The play time of one clip and the events it passes. Windows are half open, [from, to), so that an event is
/// fired once however the frames fall; a clip that does not loop closes its last window at its end, so an event at
/// the very end fires too. A long frame passes at most <see cref="MaxLoopsPerStep"/> loops.
/// </summary>
public struct ClipCursor
{
    public const int MaxLoopsPerStep = 4;

    [ThreadStatic]
    private static List<ClipEvent>? s_due;

    [ThreadStatic]
    private static List<ClipEvent>? s_batch;

    [ThreadStatic]
    private static bool s_firing;

    /// <summary>Seconds into the clip, within [0, length].</summary>
    public float Time;

    /// <summary>Whole loops done since the start.</summary>
    public int Loops;

    /// <summary>A clip that does not loop has reached its end.</summary>
    public bool Ended;

    /// <summary>Seconds played in total since the start (loops included).</summary>
    public readonly float NormalizedTime(AnimationClip clip)
    {
        var length = clip.Length;
        return length <= 0 ? 1 : Loops + Time / length;
    }

    public void Restart(float time = 0)
    {
        Time = time;
        Loops = 0;
        Ended = false;
    }

    /// <summary>Moves on by <paramref name="seconds"/> (0 or more), calling <paramref name="fire"/> for each event passed.</summary>
    public void Advance(AnimationClip clip, float seconds, bool loop, Action<ClipEvent>? fire)
    {
        if (seconds <= 0 || Ended)
            return;
        var length = clip.Length;
        if (length <= 0)
        {
            Collect(clip, 0, 0, true, fire);
            if (!loop)
                Ended = true;
            return;
        }
        var from = Time;
        var to = Time + seconds;
        if (!loop)
        {
            var end = to >= length;
            Time = end ? length : to;
            Ended = end;
            Collect(clip, from, Time, end, fire);
            return;
        }
        for (var pass = 0; to >= length && pass < MaxLoopsPerStep; pass++)
        {
            Collect(clip, from, length, false, fire);
            to -= length;
            from = 0;
            Loops++;
        }
        if (to >= length)
        {
            Loops += (int)(to / length);
            to %= length;
        }
        Time = to;
        Collect(clip, from, to, false, fire);
    }

    private static void Collect(AnimationClip clip, float from, float to, bool closed, Action<ClipEvent>? fire)
    {
        var events = clip.Events;
        if (fire is null || events.Count == 0)
            return;
        var due = s_due ??= [];
        due.Clear();
        var length = clip.Length;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var t = MathF.Min(e.Time, length);
            if (t >= from && (t < to || (closed && t <= to)))
                due.Add(e);
        }
        if (due.Count == 0)
            return;
        // A handler may advance another clip, which reuses these lists: a nested firing takes its own copy.
        if (s_firing)
        {
            var copy = due.ToArray();
            due.Clear();
            foreach (var e in copy)
                fire(e);
            return;
        }
        var batch = s_batch ??= [];
        batch.Clear();
        batch.AddRange(due);
        due.Clear();
        s_firing = true;
        try
        {
            foreach (var e in batch)
                fire(e);
        }
        finally
        {
            s_firing = false;
            batch.Clear();
        }
    }
}
