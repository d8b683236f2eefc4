/*
 * Walks an object along a route planned over navigation data. SetDestination asks the data under
 * the agent for a path and notes its version; Update plans again when a build has changed that
 * version, then Advance spends the frame's distance along the corners. With no path, Update moves
 * the object by whatever velocity was set. BodySpacing may shift the transform between frames, so
 * Advance starts from the transform's present position rather than a stored one.
 */
using System.Numerics;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Engine.Navigation;

/// <summary>
/// Walks its object over the walkable ground toward a destination, turning toward where it goes. It moves the
/// transform only while enabled and not stopped; asking the same destination every frame costs nothing new.
/// </summary>
public sealed class NavMeshAgent : Component
{
    private NavMeshPath _path = new();
    /// <summary>
    /// Index of the corner being walked to; planning sets it to 1 because corner 0 is the start
    /// itself.
    /// </summary>
    private int _corner;
    private Vector3 _destination;
    private bool _hasDestination;
    private int _plannedVersion = -1;
    private NavMeshData? _plannedOn;
    private Vector3 _velocity;

    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees a second.</summary>
    public float AngularSpeed { get; set; } = 360f;

    public float StoppingDistance { get; set; }

    public bool UpdateRotation { get; set; } = true;

    public bool UpdatePosition { get; set; } = true;

    public bool IsStopped { get; set; }

    /// <summary>
    /// Metres: the body's reach across the ground. Agents with a radius keep at least the sum of their radii apart;
    /// 0 (the default) walks through everything.
    /// </summary>
    public float Radius { get; set; }

    /// <summary>
    /// Spacing writes the transform, so an agent whose position is driven elsewhere stays out of
    /// it.
    /// </summary>
    internal bool KeepsApart => Radius > 0f && UpdatePosition && IsActiveAndEnabled;

    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    /// <summary>The velocity of the last move, or a set velocity that the agent then carries out.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>
    /// Stays true after arrival, since the corners are kept until ResetPath or a new plan.
    /// </summary>
    public bool HasPath => _hasDestination && _path.Corners.Count > 0;

    public NavMeshPathStatus PathStatus => _hasDestination ? _path.Status : NavMeshPathStatus.PathInvalid;

    public NavMeshPath Path => _path;

    public float RemainingDistance
    {
        get
        {
            if (!HasPath)
                return 0f;
            var distance = 0f;
            var from = Transform.Position;
            for (var i = _corner; i < _path.Corners.Count; i++)
            {
                // Legs are measured along the ground, as Advance spends them: from (0, 0, 0) by
                // (3, 5, 0) to (3, 5, 4) gives 3 + 4 = 7.
                distance += Flat(_path.Corners[i] - from).Length();
                from = _path.Corners[i];
            }
            return distance;
        }
    }

    public bool IsOnNavMesh =>
        World.HasCurrent
        && NavigationSystem.Of(World.Current).At(Transform.Position)?.IsWalkable(Transform.Position) == true;

    public bool SetDestination(Vector3 target)
    {
        var data = World.HasCurrent ? NavigationSystem.Of(World.Current).At(Transform.Position) : null;
        // A repeated request returns the earlier outcome while target, data and version are
        // unchanged. With no data the null version does not equal -1, so that case falls through
        // and looks again.
        if (
            _hasDestination
            && MathX.Same(target, _destination)
            && data == _plannedOn
            && data?.Version == _plannedVersion
        )
            return _path.Status != NavMeshPathStatus.PathInvalid;
        _destination = target;
        _hasDestination = true;
        _plannedOn = data;
        _plannedVersion = data?.Version ?? -1;
        _corner = 1;
        if (data is null)
        {
            _path.ClearCorners();
            return false;
        }
        // True for a partial path too; PathStatus tells whether the target itself can be reached.
        return data.CalculatePath(Transform.Position, target, _path);
    }

    public void ResetPath()
    {
        _hasDestination = false;
        _path.ClearCorners();
        _velocity = Vector3.Zero;
    }

    /// <summary>Moves the agent at once, dropping its path.</summary>
    public bool Warp(Vector3 position)
    {
        Transform.Position = position;
        ResetPath();
        return IsOnNavMesh;
    }

    protected internal override void OnEnable()
    {
        if (World.HasCurrent)
            NavigationSystem.Of(World.Current).Enlist(this);
    }

    protected internal override void OnDisable()
    {
        // The path is kept, so an agent enabled again walks on from where it stands.
        _velocity = Vector3.Zero;
        if (World.HasCurrent)
            NavigationSystem.Of(World.Current).Delist(this);
    }

    protected internal override void OnDestroy()
    {
        if (World.HasCurrent)
            NavigationSystem.Of(World.Current).Delist(this);
    }

    /// <summary>A copy walks a path of its own: sharing the original's, every copy would follow whichever planned last.</summary>
    protected internal override void OnCloned(CloneMap map)
    {
        var planned = _path;
        _path = new NavMeshPath { Status = planned.Status };
        _path.Corners.AddRange(planned.Corners);
    }

    protected internal override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f || IsStopped)
        {
            // A zero time step leaves the last velocity standing; a stop clears it.
            if (IsStopped)
                _velocity = Vector3.Zero;
            return;
        }
        if (_hasDestination && (_plannedOn?.Version ?? -1) != _plannedVersion)
            Replan();
        if (!HasPath)
        {
            if (_velocity != Vector3.Zero && UpdatePosition)
                Transform.Position += _velocity * dt;
            return;
        }
        Advance(dt);
    }

    private void Replan()
    {
        var target = _destination;
        // Dropping the flag rules out SetDestination's early return, so the path is planned afresh
        // from the present position.
        _hasDestination = false;
        SetDestination(target);
    }

    private void Advance(float dt)
    {
        var position = Transform.Position;
        // Ground metres for this frame, carried across corners: speed 3.5 over 0.1 s gives 0.35,
        // so a corner 0.2 away leaves 0.15 for the next leg.
        var budget = Speed * dt;
        var moved = Vector3.Zero;
        while (budget > 0f && _corner < _path.Corners.Count)
        {
            var corner = _path.Corners[_corner];
            var last = _corner == _path.Corners.Count - 1;
            var toCorner = corner - position;
            var flatDistance = Flat(toCorner).Length();
            if (last && flatDistance <= StoppingDistance)
                break;
            // The last leg ends StoppingDistance short: 2 m away with a stopping distance of 0.5
            // allows at most 1.5.
            var step = MathF.Min(budget, last ? flatDistance - StoppingDistance : flatDistance);
            if (flatDistance > 1e-5f)
            {
                // Height is scaled with the ground step, so a slope does not slow the walk.
                var delta = toCorner * (step / flatDistance);
                position += delta;
                moved += delta;
            }
            budget -= step;
            if (step >= flatDistance - 1e-5f)
                _corner++;
            else
                break;
        }
        // Taken from the distance covered, not from Speed, so it falls to zero on arrival; it is
        // set even when UpdatePosition is off.
        _velocity = moved / dt;
        if (UpdatePosition)
            Transform.Position = position;
        // For no movement LookRotation would return identity and swing a standing agent toward +z.
        // Flattening the direction keeps the agent from pitching on slopes.
        if (UpdateRotation && Flat(moved).LengthSquared() > 1e-8f)
        {
            var want = Rotation.LookRotation(Flat(moved));
            Transform.Rotation = Rotation.RotateTowards(Transform.Rotation, want, AngularSpeed * dt);
        }
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
