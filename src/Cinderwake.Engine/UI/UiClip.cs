using System.Numerics;
using Cinderwake.Engine.Tweening;

namespace Cinderwake.Engine.UI;

/// <summary>
/// A small UI animation: keyed scale, offset (added to the anchored position it started from), rotation about
/// the view axis and group alpha, plus events by time. Keys ease into each other with their own ease.
/// </summary>
public sealed class UiClip(string name)
{
    internal readonly List<(float Time, Vector3 Value, Ease Ease)> ScaleKeys = [];
    internal readonly List<(float Time, Vector2 Value, Ease Ease)> OffsetKeys = [];
    internal readonly List<(float Time, float Value, Ease Ease)> AlphaKeys = [];
    internal readonly List<(float Time, float Value, Ease Ease)> AngleKeys = [];
    internal readonly List<(float Time, string? Method, Action? Call)> Events = [];

    public string Name { get; } = name;

    public bool Loop { get; set; }

    /// <summary>Seconds; the last key's or event's time unless set longer.</summary>
    public float Length { get; set; }

    public UiClip Scale(float time, float value, Ease ease = Ease.Linear) =>
        Scale(time, new Vector3(value, value, 1), ease);

    public UiClip Scale(float time, Vector3 value, Ease ease = Ease.Linear) => Key(ScaleKeys, time, value, ease);

    public UiClip Offset(float time, Vector2 value, Ease ease = Ease.Linear) => Key(OffsetKeys, time, value, ease);

    public UiClip Alpha(float time, float value, Ease ease = Ease.Linear) => Key(AlphaKeys, time, value, ease);

    /// <summary>Degrees about the view axis; positive turns counter-clockwise.</summary>
    public UiClip Angle(float time, float degrees, Ease ease = Ease.Linear) => Key(AngleKeys, time, degrees, ease);

    /// <summary>At <paramref name="time"/>, calls the method of that name on the animated object's components.</summary>
    public UiClip Event(float time, string method)
    {
        Events.Add((time, method, null));
        Length = MathF.Max(Length, time);
        return this;
    }

    /// <summary>Whether an event calls <paramref name="method"/> at <paramref name="time"/> or later.</summary>
    public bool CallsFrom(float time, string method)
    {
        foreach (var e in Events)
            if (e.Method == method && e.Time >= time)
                return true;
        return false;
    }

    public UiClip Event(float time, Action call)
    {
        Events.Add((time, null, call));
        Length = MathF.Max(Length, time);
        return this;
    }

    private UiClip Key<T>(List<(float, T, Ease)> keys, float time, T value, Ease ease)
    {
        var index = keys.Count;
        while (index > 0 && keys[index - 1].Item1 > time)
            index--;
        keys.Insert(index, (time, value, ease));
        Length = MathF.Max(Length, time);
        return this;
    }

    internal static bool Sample<T>(
        List<(float Time, T Value, Ease Ease)> keys,
        float time,
        Func<T, T, float, T> lerp,
        out T value
    )
    {
        value = default!;
        if (keys.Count == 0)
            return false;
        if (time <= keys[0].Time)
        {
            value = keys[0].Value;
            return true;
        }
        for (var i = 1; i < keys.Count; i++)
        {
            if (time > keys[i].Time)
                continue;
            var a = keys[i - 1];
            var b = keys[i];
            var t = b.Time - a.Time <= 0 ? 1 : (time - a.Time) / (b.Time - a.Time);
            value = lerp(a.Value, b.Value, Easing.Evaluate(b.Ease, t));
            return true;
        }
        value = keys[^1].Value;
        return true;
    }

    /// <summary>A window easing in: grows from 85 % with a slight overshoot while fading in.</summary>
    public static UiClip WindowOpen(string name = "Open") =>
        new UiClip(name).Scale(0, 0.85f).Scale(0.22f, 1f, Ease.OutBack).Alpha(0, 0).Alpha(0.16f, 1, Ease.OutQuad);

    /// <summary>A window going away: shrinks a little while fading out.</summary>
    public static UiClip WindowClose(string name = "Close") =>
        new UiClip(name).Scale(0, 1f).Scale(0.15f, 0.9f, Ease.InQuad).Alpha(0, 1).Alpha(0.15f, 0, Ease.InQuad);

    /// <summary>A red dot's pulse, looping.</summary>
    public static UiClip Pulse(string name = "Pulse") =>
        new UiClip(name) { Loop = true }
            .Scale(0, 1f)
            .Scale(0.4f, 1.25f, Ease.OutQuad)
            .Scale(0.8f, 1f, Ease.InQuad)
            .Scale(1.4f, 1f);
}
