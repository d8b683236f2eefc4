using System.Numerics;
using Cinderwake.Engine.Input;
using Cinderwake.Engine.Maths;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// A thumb kept down on the screen that drags the view onto a point as a player's does. Each frame it looks at how
/// far the view actually turned for its last move and moves by what is still needed at that rate; while the view does
/// not follow (the soldier is still coming out of cover, or reloading) it only nudges now and then to see whether it
/// follows again. It carries on from wherever it is and lifts and presses again only when it runs into the screen's
/// edge with more still to turn.
/// </summary>
internal sealed class HeldDrag
{
    /// <summary>How much of what is still needed a move closes.</summary>
    private const float Close = 0.5f;

    /// <summary>The fastest a thumb slides, as a share of the screen's width a frame.</summary>
    private const float MaxStep = 0.05f;

    /// <summary>How near the edge, as a share of the screen's width, the thumb lifts rather than slides on.</summary>
    private const float Edge = 0.04f;

    /// <summary>A turn this small, in degrees, tells nothing about how the view follows.</summary>
    private const float Readable = 0.3f;

    /// <summary>Below this share of the promised turn the view is taken not to follow.</summary>
    private const float Stuck = 0.25f;

    private const int NudgeFrames = 6;
    private const int RegripFrames = 9;

    private readonly InputSystem _input;
    private readonly Vector2 _centre;
    private Vector2 _pointer;
    private bool _down;
    private int _wait;

    /// <summary>The last move in pixels and the view's yaw and pitch before it; none right after a press.</summary>
    private (Vector2 Move, Vector2 View)? _last;

    /// <summary>The share of the game's turn per pixel the view has lately given.</summary>
    private float _follow = 1f;

    public HeldDrag(InputSystem input)
    {
        _input = input;
        _centre = new Vector2(input.ScreenWidth / 2f, input.ScreenHeight / 2f);
        _pointer = _centre;
    }

    public Vector2 Pointer => _pointer;

    /// <summary>Takes the thumb off the screen where it is.</summary>
    public void Lift()
    {
        if (_down)
            _input.SetPointer(_pointer, false);
        _down = false;
        _last = null;
        _wait = 0;
    }

    /// <summary>The thumb was taken off by someone else (a window came up); it presses again at the centre.</summary>
    public void Lost()
    {
        _down = false;
        _last = null;
        _wait = 0;
        _pointer = _centre;
    }

    /// <summary>
    /// One frame of the drag toward <paramref name="point"/>, seen by <paramref name="camera"/> whose view turns by
    /// <paramref name="degreesPerPixel"/> for each pixel dragged; none: the thumb rests.
    /// </summary>
    public void Toward(Engine.Rendering.Camera camera, Vector3? point, float degreesPerPixel)
    {
        if (!_down)
        {
            if (_wait-- > 0)
                return;
            _down = true;
            _input.SetPointer(_pointer, true);
            return;
        }
        if (point is not { } at || degreesPerPixel <= 0f)
        {
            _last = null;
            return;
        }
        var view = View(camera);
        if (_last is var (move, before))
            Learn(move * degreesPerPixel, Turn(before, view));
        var needed = Needed(camera, at, view);
        var step = _follow < Stuck ? Nudge(needed, degreesPerPixel) : Step(needed / (degreesPerPixel * _follow));
        if (step == Vector2.Zero)
        {
            _last = null;
            return;
        }
        var width = _input.ScreenWidth;
        var margin = width * Edge;
        var to = _pointer + step;
        if (to.X < margin || to.X > width - margin || to.Y < margin || to.Y > _input.ScreenHeight - margin)
        {
            Regrip(step);
            return;
        }
        _pointer = to;
        _input.SetPointer(_pointer, true);
        _last = (step, view);
    }

    /// <summary>The view's yaw and pitch, in degrees (pitch grows looking down).</summary>
    private static Vector2 View(Engine.Rendering.Camera camera)
    {
        var e = camera.Transform.EulerAngles;
        return new Vector2(e.Y, e.X);
    }

    private static Vector2 Turn(Vector2 from, Vector2 to) =>
        new(MathX.DeltaAngle(from.X, to.X), MathX.DeltaAngle(from.Y, to.Y));

    /// <summary>
    /// The turn in degrees that would bring <paramref name="point"/> under the crosshair, laid out as the drag that
    /// makes it: right turns the view right, up turns it up.
    /// </summary>
    private static Vector2 Needed(Engine.Rendering.Camera camera, Vector3 point, Vector2 view)
    {
        var along = point - camera.Transform.Position;
        if (along.LengthSquared() < 1e-6f)
            return Vector2.Zero;
        var yaw = MathF.Atan2(along.X, along.Z) * (180f / MathF.PI);
        var down = -MathF.Asin(Math.Clamp(along.Y / along.Length(), -1f, 1f)) * (180f / MathF.PI);
        var turn = Turn(view, new Vector2(yaw, down));
        return new Vector2(turn.X, -turn.Y);
    }

    /// <summary>
    /// Reads, from a move that promised <paramref name="promised"/> degrees (drag pixels times the game's rate), how
    /// much of it the view gave: the turn along the promise's larger axis, so the gun's kick on the other does not count.
    /// </summary>
    private void Learn(Vector2 promised, Vector2 turned)
    {
        // Pixels up promise a turn up, which is a fall in pitch.
        var want = new Vector2(promised.X, -promised.Y);
        var (p, t) = MathF.Abs(want.X) >= MathF.Abs(want.Y) ? (want.X, turned.X) : (want.Y, turned.Y);
        if (MathF.Abs(p) < Readable)
            return;
        _follow = 0.5f * _follow + 0.5f * Math.Clamp(t / p, 0f, 1.5f);
    }

    private Vector2 Step(Vector2 pixels)
    {
        var step = pixels * Close;
        var most = _input.ScreenWidth * MaxStep;
        return step.Length() > most ? Vector2.Normalize(step) * most : step;
    }

    /// <summary>While the view does not follow, a small move toward the mark every few frames, and none between.</summary>
    private Vector2 Nudge(Vector2 needed, float degreesPerPixel)
    {
        if (_wait-- > 0 || needed.LengthSquared() < 1e-6f)
            return Vector2.Zero;
        _wait = NudgeFrames;
        // Big enough to promise a readable turn, or it could never show that the view follows again.
        return Step(Vector2.Normalize(needed) * (4f * Readable / degreesPerPixel));
    }

    /// <summary>At the edge: lifts, and after a moment presses again across the middle from it, with room to go on.</summary>
    private void Regrip(Vector2 step)
    {
        Lift();
        var width = _input.ScreenWidth;
        _pointer = Vector2.Clamp(
            _centre - Vector2.Normalize(step) * (width / 4f),
            new Vector2(width * Edge * 2f),
            new Vector2(width, _input.ScreenHeight) * (1f - Edge * 2f)
        );
        _wait = RegripFrames;
    }
}
