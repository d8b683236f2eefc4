using System.Numerics;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Battle;

/// <summary>
/// Keeps loose wreckage out of the player's eye: a piece flung off a dying enemy, or carried toward the player on
/// the scrolling ground, shrinks away once any part of it comes within <see cref="ClearDepth"/> metres in front of
/// the battle camera, where it would fill much of the view while the fight goes on. It only shrinks and stops
/// being drawn; its object and whatever runs on it carry on.
/// </summary>
public sealed class EyeClearance : Component
{
    /// <summary>Metres in front of the camera that wreckage never reaches: about where the player's cover stands.</summary>
    public const float ClearDepth = 4.5f;

    private const float ShrinkSeconds = 0.25f;

    private Renderer[] _renderers = [];
    private Vector3 _scale;
    private float _shrunk = -1f;

    /// <summary>Sets <paramref name="piece"/> loose as wreckage under the rule: its rigid body, added when missing.</summary>
    public static Rigidbody Loose(GameObject piece)
    {
        Keep(piece);
        return piece.GetComponent<Rigidbody>() ?? piece.AddComponent<Rigidbody>();
    }

    /// <summary>Puts <paramref name="piece"/> under the rule, once.</summary>
    public static void Keep(GameObject piece)
    {
        if (piece.GetComponent<EyeClearance>() is null)
            piece.AddComponent<EyeClearance>();
    }

    /// <summary>Whether a piece reaching <paramref name="reach"/> metres around <paramref name="at"/> comes too near.</summary>
    public static bool NearEye(Transform eye, Vector3 at, float reach) =>
        Vector3.Dot(at - eye.Position, eye.Forward) - reach < ClearDepth;

    public bool Cleared => _shrunk >= 1f;

    protected override void Start() => _renderers = [.. GameObject.GetComponentsInChildren<Renderer>()];

    protected override void LateUpdate()
    {
        if (Cleared || Camera.Main is not { } camera)
            return;
        if (_shrunk < 0f)
        {
            if (!NearEye(camera.Transform, Centre(out var reach), reach))
                return;
            _scale = Transform.LocalScale;
            _shrunk = 0f;
        }
        _shrunk = MathF.Min(1f, _shrunk + Time.DeltaTime / ShrinkSeconds);
        Transform.LocalScale = _scale * MathF.Max(0.01f, 1f - _shrunk);
        if (!Cleared)
            return;
        foreach (var renderer in _renderers)
            if (renderer.IsAlive())
                renderer.Enabled = false;
    }

    /// <summary>The middle of what the piece draws and how far it reaches from there.</summary>
    private Vector3 Centre(out float reach)
    {
        reach = 0f;
        Bounds? all = null;
        foreach (var renderer in _renderers)
            if (renderer.IsAlive() && renderer.Enabled)
                all = all is { } so ? so.Encapsulate(renderer.WorldBounds) : renderer.WorldBounds;
        if (all is not { } bounds)
            return Transform.Position;
        reach = bounds.Extents.Length();
        return bounds.Center;
    }
}
