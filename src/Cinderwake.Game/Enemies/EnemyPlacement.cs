using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies;

/// <summary>
/// Where enemies and vehicles stand. Each place one is sent to is held for it while it lives, and a new place keeps
/// clear of every held one: no two stand or drive inside each other, and no two riflemen stand where one's health
/// bar would hide the other's as the fight's camera sees them.
/// </summary>
public static class EnemyPlacement
{
    /// <summary>Half the room a soldier takes on the ground, across and along, in metres.</summary>
    public static readonly Vector2 PersonHalf = new(0.5f, 0.5f);

    /// <summary>
    /// Half the room a vehicle takes on the ground, across and along, in metres, when its body does not tell: the
    /// armoured car's width and the truck's length. Vehicles face the player, along z.
    /// </summary>
    public static readonly Vector2 VehicleHalf = new(1.3f, 2.7f);

    /// <summary>How many spots a search draws at the most.</summary>
    public const int Draws = 48;

    /// <summary>How many clear spots a search weighs before it takes the roomiest of them.</summary>
    public const int ClearPicks = 6;

    /// <summary>A place held: where, half the room it takes across and along, whether a health bar stands over it.</summary>
    public readonly record struct Claim(Vector3 Spot, Vector2 Half, bool Bar);

    /// <summary>A soldier's place, with its health bar over it.</summary>
    public static Claim Soldier(Vector3 spot) => new(spot, PersonHalf, true);

    /// <summary>A vehicle's place, half <paramref name="half"/> across and along; its riders' bars ride with it.</summary>
    public static Claim Vehicle(Vector3 spot, Vector2 half) => new(spot, half, false);

    /// <summary>Half the room a vehicle's body takes across and along: the box the crosshair finds it by.</summary>
    public static Vector2 FootprintOf(GameObject vehicle)
    {
        var aimBody = Layers.NameToLayer("AimBody");
        foreach (var box in vehicle.GetComponentsInChildren<BoxCollider>(true))
            if (box.GameObject.Layer == aimBody)
                return new Vector2(box.Size.X, box.Size.Z) / 2;
        return VehicleHalf;
    }

    private static readonly Dictionary<object, (Claim Claim, Func<bool> Alive)> Held = [];

    static EnemyPlacement() => FreshGame.OnReset(Held.Clear);

    // The fight's overview: the camera behind the player's cover, before any aim draws it in.
    private static readonly Vector3 Eye = new(0f, 2.686f, -6f);
    private static readonly Vector3 Forward = Vector3.Normalize(new Vector3(0f, 1.3f, 10f) - Eye);
    private static readonly Vector3 Right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, Forward));
    private static readonly Vector3 Up = Vector3.Cross(Forward, Right);
    private const float FieldOfView = 50f;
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
        var across = MathF.Abs(a.Spot.X - b.Spot.X) - (a.Half.X + b.Half.X);
        var along = MathF.Abs(a.Spot.Z - b.Spot.Z) - (a.Half.Y + b.Half.Y);
        if (across < 0 && along < 0)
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
    /// A spot from <paramref name="draw"/>, held as <paramref name="place"/> makes it, accepted by
    /// <paramref name="usable"/> and clear of <paramref name="others"/>: of the first few clear draws the one
    /// farthest from its nearest neighbour, so that the field fills evenly and still unforeseen. When no draw is
    /// clear, the roomiest point of <paramref name="lattice"/> that is; failing that, the usable spot that crowds
    /// the fewest others; when none is usable, the last draw.
    /// </summary>
    public static Vector3 Choose(
        Func<Vector3> draw,
        Func<Vector3, Claim> place,
        IReadOnlyCollection<Claim> others,
        Func<Vector3, bool>? usable = null,
        IEnumerable<Vector3>? lattice = null
    )
    {
        var best = Vector3.Zero;
        var (bestCrowd, bestRoom) = (int.MaxValue, float.MinValue);
        var clear = 0;
        for (var i = 0; i < Draws && clear < ClearPicks; i++)
        {
            var spot = draw();
            if (usable is not null && !usable(spot))
            {
                if (bestCrowd == int.MaxValue)
                    best = spot;
                continue;
            }
            var (crowd, room) = Crowding(place(spot), others);
            if (crowd == 0)
                clear++;
            if (crowd < bestCrowd || crowd == bestCrowd && room > bestRoom)
                (best, bestCrowd, bestRoom) = (spot, crowd, room);
        }
        if (bestCrowd == 0 || lattice is null)
            return best;
        // The draws found no room: the field's lattice is walked for the roomiest clear point left.
        foreach (var spot in lattice)
        {
            if (usable is not null && !usable(spot))
                continue;
            var (crowd, room) = Crowding(place(spot), others);
            if (crowd < bestCrowd || crowd == bestCrowd && room > bestRoom)
                (best, bestCrowd, bestRoom) = (spot, crowd, room);
        }
        return best;
    }

    /// <summary>The points of a field from x <paramref name="min"/> to <paramref name="max"/> every <paramref name="step"/>, ends included.</summary>
    public static IEnumerable<Vector3> Lattice(Vector3 min, Vector3 max, float step)
    {
        for (var z = min.Z; z <= max.Z + 1e-3f; z += step)
        for (var x = min.X; x <= max.X + 1e-3f; x += step)
            yield return new Vector3(x, 0f, z);
    }

    /// <summary>How many of the others a place crowds, and how far off the nearest of them stands.</summary>
    private static (int Crowd, float Room) Crowding(in Claim claim, IReadOnlyCollection<Claim> others)
    {
        var (crowd, room) = (0, float.MaxValue);
        foreach (var other in others)
        {
            if (!Apart(claim, other))
                crowd++;
            var flat = new Vector2(claim.Spot.X - other.Spot.X, claim.Spot.Z - other.Spot.Z);
            room = MathF.Min(room, flat.Length());
        }
        return (crowd, room);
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
}
