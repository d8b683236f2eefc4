using System.Numerics;
using Cinderwake.Core;

namespace Cinderwake.Enemies;

/// <summary>
/// Where enemies and vehicles stand. Each place one is sent to is held for it while it lives, and a new place keeps
/// clear of every held one: no two stand or drive inside each other, and no two riflemen stand where one's health
/// bar would hide the other's as the fight's camera sees them.
/// </summary>
public static class EnemyPlacement
{
    /// <summary>How far from its middle a soldier takes room on the ground, in metres.</summary>
    public const float PersonRadius = 0.5f;

    /// <summary>How far from its middle a vehicle takes room on the ground, in metres: about half a jeep's length.</summary>
    public const float VehicleRadius = 2.1f;

    /// <summary>How many spots a search draws before it settles for the roomiest of them.</summary>
    public const int Draws = 64;

    /// <summary>A place held: where, how much room it takes, whether a health bar stands over it, while whom lives.</summary>
    public readonly record struct Claim(Vector3 Spot, float Radius, bool Bar);

    private static readonly Dictionary<object, (Claim Claim, Func<bool> Alive)> Held = [];

    static EnemyPlacement() => FreshGame.OnReset(Held.Clear);

    // The fight's overview: the camera behind the player's cover, before any aim draws it in.
    private static readonly Vector3 Eye = new(0f, 2.686f, -6f);
    private static readonly Vector3 Forward = Vector3.Normalize(new Vector3(0f, 1.3f, 10f) - Eye);
    private static readonly Vector3 Right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, Forward));
    private static readonly Vector3 Up = Vector3.Cross(Forward, Right);
    private const float FieldOfView = 52f;
    private const float HalfScreenHeight = 600f;
    private static readonly float UnitsPerSlope = HalfScreenHeight / MathF.Tan(FieldOfView * MathF.PI / 360f);

    /// <summary>The health bar's size on the battle screen, in its units, and its height over the feet in metres.</summary>
    public static readonly Vector2 BarSize = new(110f, 14f);

    public const float BarHeight = 1.8f;

    /// <summary>
    /// How far along two bars at one height must stand apart, in bar widths: half of each shows, its number and
    /// its fill readable. A squad of eight has no room for more on the near ground.
    /// </summary>
    public const float BarShare = 0.5f;

    /// <summary>Where a bar over the feet at <paramref name="spot"/> shows on the overview, in screen units from its middle.</summary>
    public static Vector2 BarOnScreen(Vector3 spot)
    {
        var v = spot + new Vector3(0f, BarHeight, 0f) - Eye;
        var depth = MathF.Max(Vector3.Dot(v, Forward), 0.1f);
        return new Vector2(Vector3.Dot(v, Right), Vector3.Dot(v, Up)) / depth * UnitsPerSlope;
    }

    /// <summary>Whether two held places leave each other room on the ground and, both with bars, on the screen.</summary>
    public static bool Apart(in Claim a, in Claim b)
    {
        var flat = new Vector2(a.Spot.X - b.Spot.X, a.Spot.Z - b.Spot.Z);
        if (flat.Length() < a.Radius + b.Radius)
            return false;
        if (!a.Bar || !b.Bar)
            return true;
        var gap = Vector2.Abs(BarOnScreen(a.Spot) - BarOnScreen(b.Spot));
        return gap.X >= BarSize.X * BarShare || gap.Y >= BarSize.Y;
    }

    /// <summary>Whether <paramref name="claim"/> keeps clear of every one of <paramref name="others"/>.</summary>
    public static bool Clear(in Claim claim, IEnumerable<Claim> others)
    {
        foreach (var other in others)
            if (!Apart(claim, other))
                return false;
        return true;
    }

    /// <summary>
    /// A spot from <paramref name="draw"/> clear of <paramref name="others"/> and accepted by
    /// <paramref name="usable"/>; when no draw is clear, the usable one that crowds the fewest others, or the last
    /// draw when none is usable.
    /// </summary>
    public static Vector3 Choose(
        Func<Vector3> draw,
        float radius,
        bool bar,
        IReadOnlyCollection<Claim> others,
        Func<Vector3, bool>? usable = null
    )
    {
        var best = Vector3.Zero;
        var bestCrowd = int.MaxValue;
        for (var i = 0; i < Draws; i++)
        {
            var spot = draw();
            if (usable is not null && !usable(spot))
            {
                if (bestCrowd == int.MaxValue)
                    best = spot;
                continue;
            }
            var crowd = Crowding(new Claim(spot, radius, bar), others);
            if (crowd == 0)
                return spot;
            if (crowd < bestCrowd)
                (best, bestCrowd) = (spot, crowd);
        }
        return best;
    }

    private static int Crowding(in Claim claim, IReadOnlyCollection<Claim> others)
    {
        var crowd = 0;
        foreach (var other in others)
            if (!Apart(claim, other))
                crowd++;
        return crowd;
    }

    /// <summary>The places held for the living, but <paramref name="except"/>'s own.</summary>
    public static List<Claim> HeldBy(object? except = null)
    {
        var list = new List<Claim>();
        List<object>? gone = null;
        foreach (var (owner, (claim, alive)) in Held)
        {
            if (!alive())
                (gone ??= []).Add(owner);
            else if (!ReferenceEquals(owner, except))
                list.Add(claim);
        }
        if (gone is not null)
            foreach (var owner in gone)
                Held.Remove(owner);
        return list;
    }

    /// <summary>Holds <paramref name="claim"/> for <paramref name="owner"/> in place of its last, while it lives.</summary>
    public static void Hold(object owner, in Claim claim, Func<bool> alive) => Held[owner] = (claim, alive);

    /// <summary>Gives up <paramref name="owner"/>'s place.</summary>
    public static void Release(object owner) => Held.Remove(owner);
}
