using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.BattleUI.Hurt;

/// <summary>
/// One damage number: it bursts sideways and up from the hit's world point for a tenth of a second, hangs, then
/// drops; far hits are smaller and burst less. It keeps to the world point while the camera turns. Numbers that
/// come on one hit point while others still show there (the ticks of a burn, shots on one body part) take the same
/// path as the newest of them and lift those a row each, so they read as a column instead of a heap.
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

    private const float LiftSeconds = 0.08f;

    /// <summary>The numbers now showing on each hit point, oldest first.</summary>
    private static readonly Dictionary<Transform, List<HurtUIEffect>> s_showing = [];

    static HurtUIEffect() => FreshGame.OnReset(s_showing.Clear);

    private Transform? _follow;
    private float _lift;
    private float _liftGoal;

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
            _txt.Value = StringUtil.FormatNumberToString(hurtNum);
        GameObject.SetActive(true);
        if (_ani is not null)
        {
            _ani.Stop();
            _ani.Play();
        }
        var player = PlayerController.Instance?.Target?.Transform.Position ?? _followPos;
        var t = Math.Clamp(Vector3.Distance(_followPos, player) / FarDistance, 0f, 1f);
        var scale = 1f + (FarScale - 1f) * t;
        var column = Join(follow);
        if (column.Count > 1)
            FollowNewest(column, scale);
        else
            Burst(t, World.Current.Random.Range(0, 2));
        Transform.LocalScale = new Vector3(scale, scale, scale);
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
        _lift = _liftGoal = 0f;
        return column;
    }

    /// <summary>Takes the burst of the newest number already showing there and lifts the older ones a row.</summary>
    private void FollowNewest(List<HurtUIEffect> column, float scale)
    {
        var newest = column[^2];
        (_xMove, _vU, BurstUp) = (newest._xMove, newest.BurstUp, newest.BurstUp);
        var rows = 0;
        for (var i = column.Count - 2; i >= 0; i--)
        {
            rows = Math.Min(rows + 1, MostRows);
            column[i]._liftGoal = rows * RowHeight * scale;
        }
    }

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
        else
        {
            _tempAdded += new Vector3(0f, -1f, 0f) * dt * FallFactor;
        }
        _lift = MathF.Min(_liftGoal, _lift + RowHeight / LiftSeconds * dt);
        Transform.LocalPosition = OnScreen(Utils.World2ScreenPos(_followPos) + _tempAdded + new Vector3(0f, _lift, 0f));
        _useTime += dt;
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
