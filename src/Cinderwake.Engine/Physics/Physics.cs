/*
 * Answers ray, sphere sweep and sphere overlap queries by testing the current world's colliders
 * one after another. Each query takes its list from Candidates, which filters by state, trigger
 * flag and layer and refreshes the poses. A cheap test against the world bounds then drops most
 * misses before the engine's exact narrow-phase test. Both ray queries share RayHits and differ
 * only in how they pick from its results. The scratch lists are kept per thread, so a query must
 * finish with them before another starts on that thread.
 */
using System.Numerics;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Scene;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Cinderwake.Engine.Physics;

/// <summary>
/// Queries against the enabled colliders of the current world, in their present poses. A layer mask keeps only
/// colliders on its layers; a ray that starts inside a collider does not hit it.
/// </summary>
public static class Physics
{
    public const float Infinity = float.PositiveInfinity;

    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = Infinity,
        int layerMask = Layers.Everything,
        bool hitTriggers = true
    )
    {
        hit = default;
        var found = false;
        // Bullets cast every physics step: the nearest hit is picked from a list kept for it.
        var hits = s_rayHits ??= [];
        hits.Clear();
        RayHits(origin, direction, maxDistance, layerMask, hitTriggers, hits);
        // The strict comparison keeps the first candidate when two lie at the same distance.
        foreach (var candidate in hits)
            if (!found || candidate.Distance < hit.Distance)
            {
                hit = candidate;
                found = true;
            }
        // Emptied again so that the kept list does not hold on to colliders between casts.
        hits.Clear();
        return found;
    }

    /// <summary>
    /// Each thread starts with null here, as an initializer would run for one thread only; the list
    /// is therefore made on first use.
    /// </summary>
    [ThreadStatic]
    private static List<RaycastHit>? s_rayHits;

    /// <summary>
    /// Triggers are included, since this overload leaves hitTriggers at its default of true.
    /// </summary>
    public static bool Raycast(
        Ray ray,
        out RaycastHit hit,
        float maxDistance = Infinity,
        int layerMask = Layers.Everything
    ) => Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask);

    /// <summary>Every collider the ray crosses, nearest first.</summary>
    public static List<RaycastHit> RaycastAll(
        Vector3 origin,
        Vector3 direction,
        float maxDistance = Infinity,
        int layerMask = Layers.Everything,
        bool hitTriggers = true
    )
    {
        var hits = new List<RaycastHit>();
        RayHits(origin, direction, maxDistance, layerMask, hitTriggers, hits);
        // The sort is not stable, so hits at equal distances come in no fixed order.
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    /// <summary>Sweeps a sphere along the direction; the first collider it touches.</summary>
    public static bool SphereCast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = Infinity,
        int layerMask = Layers.Everything,
        bool hitTriggers = true
    )
    {
        hit = default;
        var dir = SafeDirection(direction);
        if (dir == Vector3.Zero)
            return false;
        var sphere = new SphereShape(MathF.Max(1e-3f, radius));
        // Without a finite limit the sweep box reaches 10,000 units, because infinity times a zero
        // direction component would give NaN. Colliders wholly outside that box are not found.
        var reach = float.IsFinite(maxDistance) ? maxDistance : 1e4f;
        var sweepMin = Vector3.Min(origin, origin + dir * reach) - new Vector3(radius);
        var sweepMax = Vector3.Max(origin, origin + dir * reach) + new Vector3(radius);
        var found = false;
        foreach (var collider in Candidates(layerMask, hitTriggers))
        {
            if (!Overlaps(collider, sweepMin, sweepMax))
                continue;
            var shape = collider.Shape;
            var ori = collider.WorldRotation.ToJ();
            var pos = collider.WorldPosition.ToJ();
            var identity = JQuaternion.Identity;
            var start = origin.ToJ();
            var zero = JVector.Zero;
            // The velocity has unit length and the collider stands still, so the sweep's lambda is
            // the distance travelled.
            var velocity = dir.ToJ();
            if (
                !NarrowPhase.Sweep(
                    shape,
                    sphere,
                    ori,
                    identity,
                    pos,
                    start,
                    zero,
                    velocity,
                    out var pointA,
                    out _,
                    out var normal,
                    out var lambda
                )
            )
                continue;
            // Drops contacts behind the start, beyond the limit, or no nearer than the best so
            // far. The last test applies only once something was found, as hit.Distance is 0 until
            // then.
            if (lambda < 0f || lambda > maxDistance || found && lambda >= hit.Distance)
                continue;
            // The collider went into the sweep as the first shape, so pointA is the contact point
            // on its surface.
            hit = new RaycastHit(collider, pointA.ToV(), -SafeDirection(normal.ToV()), lambda);
            found = true;
        }
        return found;
    }

    /// <summary>The colliders that overlap a sphere.</summary>
    public static List<Collider> OverlapSphere(
        Vector3 center,
        float radius,
        int layerMask = Layers.Everything,
        bool hitTriggers = true
    )
    {
        var list = new List<Collider>();
        var sphere = new SphereShape(MathF.Max(1e-3f, radius));
        var min = center - new Vector3(radius);
        var max = center + new Vector3(radius);
        foreach (var collider in Candidates(layerMask, hitTriggers))
        {
            // Compares against the box around the sphere, so a collider near one of its corners
            // passes here and is left to the exact test.
            if (!Overlaps(collider, min, max))
                continue;
            var shape = collider.Shape;
            var ori = collider.WorldRotation.ToJ();
            var pos = collider.WorldPosition.ToJ();
            var identity = JQuaternion.Identity;
            var at = center.ToJ();
            if (NarrowPhase.Overlap(shape, sphere, ori, identity, pos, at))
                list.Add(collider);
        }
        return list;
    }

    /// <summary>
    /// Appends hits in collider order, unsorted, and does not clear the list first. A direction
    /// without usable length or a limit of zero or less adds nothing.
    /// </summary>
    private static void RayHits(
        Vector3 origin,
        Vector3 direction,
        float maxDistance,
        int layerMask,
        bool hitTriggers,
        List<RaycastHit> hits
    )
    {
        var dir = SafeDirection(direction);
        if (dir == Vector3.Zero || maxDistance <= 0f)
            return;
        foreach (var collider in Candidates(layerMask, hitTriggers))
        {
            if (!RayCrossesBox(origin, dir, maxDistance, collider.BoundsMin, collider.BoundsMax))
                continue;
            var shape = collider.Shape;
            var ori = collider.WorldRotation.ToJ();
            var pos = collider.WorldPosition.ToJ();
            var start = origin.ToJ();
            var jdir = dir.ToJ();
            if (!NarrowPhase.RayCast(shape, ori, pos, start, jdir, out var lambda, out var normal))
                continue;
            // A hit without a usable normal is dropped; this is how a ray that starts inside a
            // collider comes to miss it.
            if (normal.LengthSquared() < 1e-12f || lambda > maxDistance)
                continue;
            hits.Add(new RaycastHit(collider, origin + dir * lambda, normal.ToV(), lambda));
        }
    }

    [ThreadStatic]
    private static List<Collider>? s_candidates;

    /// <summary>
    /// The enabled colliders of the mask, brought up to date. The list is reused by the next query: callers walk it
    /// at once and call no other query meanwhile.
    /// </summary>
    private static List<Collider> Candidates(int layerMask, bool hitTriggers)
    {
        // Kept apart from the ray hit list, because RayHits walks this one while it fills the
        // other.
        var list = s_candidates ??= [];
        list.Clear();
        if (!World.HasCurrent)
            return list;
        var colliders = PhysicsSystem.Of(World.Current).Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!collider.IsActiveAndEnabled || collider.IsTrigger && !hitTriggers)
                continue;
            if (!Layers.Contains(layerMask, collider.GameObject.Layer))
                continue;
            // Must come before callers read Shape, the world pose or the bounds: it builds a
            // missing shape and catches up with a transform moved since the last physics step.
            collider.Refresh();
            list.Add(collider);
        }
        return list;
    }

    private static bool Overlaps(Collider collider, Vector3 min, Vector3 max) =>
        collider.BoundsMin.X <= max.X
        && collider.BoundsMax.X >= min.X
        && collider.BoundsMin.Y <= max.Y
        && collider.BoundsMax.Y >= min.Y
        && collider.BoundsMin.Z <= max.Z
        && collider.BoundsMax.Z >= min.Z;

    /// <summary>
    /// Narrows the stretch of the ray that lies within the box on all axes so far. For origin x 0,
    /// direction x 1 and a box from 2 to 4, the stretch is 2 to 4; with a limit of 1, near 2
    /// exceeds far 1 and the ray misses. Since near starts at 0, a box behind the origin fails too.
    /// </summary>
    private static bool RayCrossesBox(Vector3 origin, Vector3 dir, float maxDistance, Vector3 min, Vector3 max)
    {
        var near = 0f;
        var far = maxDistance;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = dir[axis];
            // A ray parallel to this pair of faces would divide by almost zero; it can cross only
            // if its origin already lies between them.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < min[axis] || o > max[axis])
                    return false;
                continue;
            }
            var t1 = (min[axis] - o) / d;
            var t2 = (max[axis] - o) / d;
            // A negative direction meets the max face first, so the two are swapped to keep entry
            // before exit.
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Returns the unit vector, or zero when the length is tiny, infinite or NaN. Callers that cast
    /// test for zero and report no hit.
    /// </summary>
    private static Vector3 SafeDirection(Vector3 v)
    {
        var length = v.Length();
        return length < 1e-9f || !float.IsFinite(length) ? Vector3.Zero : v / length;
    }
}
