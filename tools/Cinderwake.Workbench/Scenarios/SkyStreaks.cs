using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// Watches the ribbons a fight draws (tracers, shell and grenade trails) for any that streaks up into the sky: a
/// ribbon that climbs steeply over some metres, or leaps further in one piece than anything flies in a
/// frame. Shots are aimed at enemies on the ground, on vehicles and on low roofs, so none climbs that steeply.
/// </summary>
internal sealed class SkyStreaks
{
    /// <summary>Degrees over the horizon that a stretch of ribbon may climb.</summary>
    private const float SteepestClimb = 30f;

    /// <summary>Metres a stretch must run to count: a spark's flick or a grenade's arc near its top does not.</summary>
    private const float LongStretch = 3f;

    /// <summary>Metres between two points of one ribbon that no flight covers in a frame.</summary>
    private const float Leap = 40f;

    private readonly DrawList _list = new();

    public int Frames { get; private set; }

    public string First { get; private set; } = "";

    /// <summary>The highest-climbing ribbon seen, for the report.</summary>
    public string Worst { get; private set; } = "none";

    private float _worstRise;

    public void Watch(World world)
    {
        RenderSystem.Of(world).Build(_list);
        var points = _list.RibbonPoints.Items;
        foreach (ref readonly var ribbon in _list.Ribbons.Items)
        {
            var trail = points.Slice(ribbon.First, ribbon.Count);
            var rise = trail[^1].Position.Y - trail[0].Position.Y;
            if (MathF.Abs(rise) > _worstRise)
            {
                _worstRise = MathF.Abs(rise);
                Worst =
                    $"{trail.Length} points from {trail[0].Position} to {trail[^1].Position}, width {trail[0].Width:0.000}..{trail[^1].Width:0.000}, layer {ribbon.Layer}, frame {world.Time.FrameCount}";
            }
            if (Streak(trail) is not { } what)
                continue;
            if (Frames++ == 0)
                First = $"{what} at frame {world.Time.FrameCount}";
            return;
        }
    }

    private static string? Streak(ReadOnlySpan<RibbonPoint> trail)
    {
        var climb = MathF.Sin(SteepestClimb * MathF.PI / 180f);
        for (var i = 1; i < trail.Length; i++)
        {
            var step = trail[i].Position - trail[i - 1].Position;
            if (step.Length() > Leap)
                return $"a ribbon leaps {step.Length():0} m from {trail[i - 1].Position} to {trail[i].Position}";
        }
        var whole = trail[^1].Position - trail[0].Position;
        var length = whole.Length();
        if (length > LongStretch && whole.Y > climb * length)
            return $"a ribbon of {length:0.0} m climbs from {trail[0].Position} to {trail[^1].Position}";
        return null;
    }
}
