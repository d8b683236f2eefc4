using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.BattleUI.Hurt;

/// <summary>
/// One damage number: it bursts sideways and up from the hit's world point for a tenth of a second, hangs, then
/// drops; far hits are smaller and burst less. It keeps to the world point while the camera turns. Numbers that
/// come on one hit point while others still show there (the ticks of a burn, shots on one body part) take the same
/// path as the newest of them and lift those a row each, so they read as a column instead of a heap; so does a
/// number whose column would stand on another hit point's (enemies side by side) when no burst to either side
/// keeps it clear. Only the newest of a column drops: one with a newer under it hangs until its life ends, one
/// already dropping leaves as a newer comes, and one that would be lifted past the column's top row goes out, as
/// does one that would meet the HUD's own letters (a notice over the fight).
/// </summary>
public sealed class HurtUIEffect : EffectBase
{
    /// <summary>How far a showing number is lifted for each newer one on its hit point, in HUD units at full size.</summary>
    public const float RowHeight = 44f;

    /// <summary>
    /// The most rows a column of one hit point's numbers rises to: a fast gun or the drone on one enemy makes a short
    /// stack, not a tower over the fight.
    /// </summary>
    public const int MostRows = 3;

    /// <summary>The numbers now showing on each hit point, oldest first.</summary>
    private static readonly Dictionary<Transform, List<HurtUIEffect>> s_showing = [];

    static HurtUIEffect() => FreshGame.OnReset(s_showing.Clear);

    private Transform? _follow;
    private float _lift;
    private bool _covered;

    /// <summary>The burst size of a hit right at the player, in HUD units.</summary>
    public const float R = 40f;
    private const float FarSize = 20f;
    private const float FarDistance = 15f;
    private const float FarScale = 0.6f;
    private const float MinSideSpeed = 2f;
    private const float BurstSeconds = 0.1f;
    private const float HoldUntil = 0.6f;
    private const float BurstFactor = 50f;
    private const float FallFactor = 100f;

    /// <summary>The least room kept between a number and the screen's side, in HUD units.</summary>
    public const float EdgeMargin = 16f;

    public RectTransform? _rc;
    public Text? _txt;
    public UiAnimator? _ani;

    private float _xMove;
    private float _vU = 2f;
    private Vector3 _tempAdded;
    private Vector3 _followPos;
    private float _useTime;

    public float XMove => _xMove;

    public float VU => _vU;

    public Vector3 Added => _tempAdded;

    /// <summary>How far newer numbers on the same hit point have lifted this one so far, in HUD units.</summary>
    public float Lift => _lift;

    public void InitText(int hurtNum, Transform follow)
    {
        Leave();
        _followPos = follow.Position;
        if (_txt is not null)
        {
            _txt.Value = StringUtil.FormatNumberToString(hurtNum);
            _txt.Enabled = true;
        }
        GameObject.SetActive(true);
        if (_ani is not null)
        {
            _ani.Stop();
            _ani.Play();
        }
        var player = PlayerController.Instance?.Target?.Transform.Position ?? _followPos;
        var t = Math.Clamp(Vector3.Distance(_followPos, player) / FarDistance, 0f, 1f);
        var scale = 1f + (FarScale - 1f) * t;
        Transform.LocalScale = new Vector3(scale, scale, scale);
        var column = Join(follow);
        if (column.Count == 1)
        {
            var side = World.Current.Random.Range(0, 2);
            Burst(t, side);
            if (Neighbour() is { } beside && !BurstClear(t, side))
                column = Move(beside);
        }
        if (column.Count > 1)
            FollowNewest(column, scale);
        Transform.LocalPosition = OnScreen(Utils.World2ScreenPos(_followPos));
        _tempAdded = Vector3.Zero;
        _useTime = 0f;
    }

    /// <summary>This number among those showing on the hit point, the showing list pruned of freed or moved ones.</summary>
    private List<HurtUIEffect> Join(Transform follow)
    {
        if (!s_showing.TryGetValue(follow, out var column))
            s_showing[follow] = column = [];
        column.RemoveAll(n => n._follow != follow || !n.GameObject.ActiveSelf);
        column.Add(this);
        _follow = follow;
        (_lift, _covered) = (0f, false);
        return column;
    }

    // Kept between the letters of numbers resting side by side, in HUD units: room for a wider number to come.
    private const float RestGap = 12f;

    /// <summary>
    /// The newest number of another hit point whose column would overlap the one this number starts: a column
    /// takes the room of its widest number along its burst from the hit point, where it rests and up to its top
    /// row. The burst counts even once its numbers rest, since the next number on that hit point flies it again.
    /// </summary>
    private HurtUIEffect? Neighbour()
    {
        var mine = ColumnBox([this]);
        foreach (var (point, others) in s_showing)
        {
            if (point == _follow || others.Count == 0 || others[^1] is not { } newest || !newest.GameObject.ActiveSelf)
                continue;
            var theirs = ColumnBox(others);
            if (
                mine.X < theirs.XMax + RestGap
                && theirs.X < mine.XMax + RestGap
                && mine.Y < theirs.YMax + RestGap
                && theirs.Y < mine.YMax + RestGap
            )
                return newest;
        }
        return null;
    }

    /// <summary>The room a column of numbers takes on the HUD with its burst, in HUD units, y up.</summary>
    private static RectF ColumnBox(List<HurtUIEffect> column)
    {
        var newest = column[^1];
        var scale = newest.Transform.LocalScale.X;
        var point = Utils.World2ScreenPos(newest._followPos);
        var rest = newest.OnScreen(point + new Vector3(newest._xMove, newest.BurstUp, 0f) * BurstSeconds * BurstFactor);
        var start = newest.OnScreen(point);
        var (width, height) = (0f, 0f);
        foreach (var number in column)
            if (number._txt is { } text)
                (width, height) = (
                    MathF.Max(width, text.PreferredWidth * scale),
                    MathF.Max(height, text.PreferredHeight * scale)
                );
        return RectF.FromMinMax(
            MathF.Min(start.X, rest.X) - width / 2,
            MathF.Min(start.Y, rest.Y) - height / 2,
            MathF.Max(start.X, rest.X) + width / 2,
            MathF.Max(start.Y, rest.Y) + height / 2 + MostRows * RowHeight * scale
        );
    }

    /// <summary>
    /// Looks for a burst that keeps this number's column clear of the others: the other side first, then wider
    /// to either side; false, with the burst as it was, when none is.
    /// </summary>
    private bool BurstClear(float t, int side)
    {
        var (x, up) = (_xMove, BurstUp);
        foreach (var turn in (int[])[1 - side, side])
        foreach (var share in (float[])[0.5f, 0.75f, 1f])
        {
            var size = R + (FarSize - R) * t;
            _xMove = MathF.Max(MinSideSpeed, size * share) * (turn == 0 ? 1 : -1);
            _vU = BurstUp = size - MathF.Abs(_xMove);
            if (Neighbour() is null)
                return true;
        }
        (_xMove, _vU, BurstUp) = (x, up, up);
        return false;
    }

    /// <summary>Takes this number from its own hit point's column into the neighbour's, at the neighbour's point.</summary>
    private List<HurtUIEffect> Move(HurtUIEffect beside)
    {
        Leave();
        var theirs = s_showing[beside._follow!];
        theirs.Add(this);
        _follow = beside._follow;
        _followPos = beside._followPos;
        return theirs;
    }

    /// <summary>Takes the burst of the newest number already showing there and lifts the older ones a row.</summary>
    private void FollowNewest(List<HurtUIEffect> column, float scale)
    {
        var newest = column[^2];
        (_xMove, _vU, BurstUp) = (newest._xMove, newest.BurstUp, newest.BurstUp);
        var rows = 0;
        for (var i = column.Count - 2; i >= 0; i--)
        {
            var older = column[i];
            if (older.Dropping)
            {
                older.FreeObj();
                continue;
            }
            if (++rows > MostRows)
            {
                older.PushOut();
                continue;
            }
            // At once: a row that slid up would still lie on the one under it when the next tick comes.
            older._covered = true;
            older._lift = rows * RowHeight * scale;
        }
    }

    /// <summary>Lifted past the column's top row: it leaves the column and no longer shows for the rest of its life.</summary>
    private void PushOut()
    {
        Leave();
        if (_txt is not null)
            _txt.Enabled = false;
    }

    private bool Dropping => _useTime >= HoldUntil && !_covered;

    /// <summary>The upward burst speed it started with; the hold sets the running one to 0.</summary>
    private float BurstUp { get; set; }

    private void Leave()
    {
        if (_follow is not null && s_showing.TryGetValue(_follow, out var column))
        {
            column.Remove(this);
            if (column.Count == 0)
                s_showing.Remove(_follow);
        }
        _follow = null;
    }

    protected override void OnFree()
    {
        Leave();
        base.OnFree();
    }

    /// <summary>Picks the burst: a sideways speed of at least 2 on the given side, the rest of the size upwards.</summary>
    public void Burst(float t, int side)
    {
        var size = R + (FarSize - R) * t;
        var random = World.Current.Random;
        _xMove = side == 0 ? random.Range(MinSideSpeed, size) : random.Range(-size, -MinSideSpeed);
        _vU = size - MathF.Abs(_xMove);
        BurstUp = _vU;
    }

    protected override void OnUpdate()
    {
        var dt = Engine.Timing.Time.DeltaTime;
        if (_useTime < BurstSeconds)
        {
            _tempAdded += new Vector3(_xMove, _vU, 0f) * dt * BurstFactor;
        }
        else if (_useTime < HoldUntil)
        {
            _vU = 0f;
        }
        else if (!_covered)
        {
            _tempAdded += new Vector3(0f, -1f, 0f) * dt * FallFactor;
        }
        Transform.LocalPosition = OnScreen(Utils.World2ScreenPos(_followPos) + _tempAdded + new Vector3(0f, _lift, 0f));
        _useTime += dt;
        KeepUnderHudLetters();
    }

    /// <summary>
    /// The HUD's letters win: the newest number of a column rests just under letters it would rise into, and an
    /// older one lifted into them goes out, as one lifted past the top row does.
    /// </summary>
    private void KeepUnderHudLetters()
    {
        if (_txt is not { Enabled: true } text || Transform.Parent is not RectTransform layer)
            return;
        if (HudLetters.Box(text, layer) is not { } mine || HudLetters.Above(layer, mine) is not { } ceiling)
            return;
        if (_covered)
        {
            PushOut();
            return;
        }
        var at = Transform.LocalPosition;
        Transform.LocalPosition = at with { Y = at.Y - (mine.YMax - ceiling) };
    }

    /// <summary>
    /// Slides the number until all of it is inside its layer: a hit near the screen's side or top would otherwise
    /// show only part of its digits.
    /// </summary>
    private Vector3 OnScreen(Vector3 at)
    {
        if (_txt is null || Transform.Parent is not RectTransform layer)
            return at;
        var scale = Transform.LocalScale.X;
        var across = layer.Size.X / 2 - EdgeMargin - _txt.PreferredWidth * scale / 2;
        var up = layer.Size.Y / 2 - EdgeMargin - _txt.PreferredHeight * scale / 2;
        return new Vector3(
            across <= 0 ? 0 : Math.Clamp(at.X, -across, across),
            up <= 0 ? at.Y : MathF.Min(at.Y, up),
            at.Z
        );
    }
}
