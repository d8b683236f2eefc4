using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.BattleUI.Hurt;

/// <summary>
/// One damage number: it bursts sideways and up from the hit's world point for a tenth of a second, hangs, then
/// drops; far hits are smaller and burst less. It keeps to the world point while the camera turns.
/// </summary>
public sealed class HurtUIEffect : EffectBase
{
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

    public void InitText(int hurtNum, Transform follow)
    {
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
        Burst(t, World.Current.Random.Range(0, 2));
        var scale = 1f + (FarScale - 1f) * t;
        Transform.LocalScale = new Vector3(scale, scale, scale);
        Transform.LocalPosition = OnScreen(Utils.World2ScreenPos(_followPos));
        _tempAdded = Vector3.Zero;
        _useTime = 0f;
    }

    /// <summary>Picks the burst: a sideways speed of at least 2 on the given side, the rest of the size upwards.</summary>
    public void Burst(float t, int side)
    {
        var size = R + (FarSize - R) * t;
        var random = World.Current.Random;
        _xMove = side == 0 ? random.Range(MinSideSpeed, size) : random.Range(-size, -MinSideSpeed);
        _vU = size - MathF.Abs(_xMove);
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
        Transform.LocalPosition = OnScreen(Utils.World2ScreenPos(_followPos) + _tempAdded);
        _useTime += dt;
    }

    /// <summary>
    /// Slides the number sideways until all of it is inside its layer: a hit near the screen's edge would otherwise
    /// show only part of its digits.
    /// </summary>
    private Vector3 OnScreen(Vector3 at)
    {
        if (_txt is null || Transform.Parent is not RectTransform layer)
            return at;
        var room = layer.Size.X / 2 - EdgeMargin - _txt.PreferredWidth * Transform.LocalScale.X / 2;
        return room <= 0 ? at with { X = 0 } : at with { X = Math.Clamp(at.X, -room, room) };
    }
}
