/*
 * Turns battle events into crosshair changes: a weapon change picks the sign, accuracy sizes it, a
 * hit plays the mark and damage flashes a warning image. PlaceSign separately positions and rolls
 * the whole holder from the camera's local angles. The _isInAim flag decides whether a newly
 * picked sign appears and whether a fading one is switched off. The weapon stored by
 * onChangeWeapon supplies the shoot interval by which CountRapidHit judges how fast hits follow
 * each other.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;

namespace Cinderwake.Combat;

/// <summary>The crosshair's screen half: the weapon's sign, its placement, colour and size, and the hit mark.</summary>
public partial class BattleFrontSight
{
    private static readonly Vector4 White = Vector4.One;
    private static readonly Vector4 Red = new(1f, 0f, 0f, 1f);

    public RectTransform? _shotgun;
    public RectTransform? _grenadeLauncher;
    public RectTransform? _sniperRifle;
    public RectTransform? _machineGun;
    public RectTransform? _assAndSub;
    /// <summary>
    /// One of the five signs above; its child named "sign" holds the strokes that are coloured and
    /// resized.
    /// </summary>
    public RectTransform? _currentSign;
    public RectTransform? _effect;
    public ClipAnimation[] _effectAni = [];
    public RectTransform? _aimSignRCTrans;
    public float _timeTemp;
    /// <summary>
    /// Rapid-hit count that sets the stretch of the hit mark; it never drops below zero.
    /// </summary>
    public float _effectScareNum;
    public bool _lastHitHead;

    private void RegisterScreenEvents(EventManger events)
    {
        events.Register(EventName.EVENT_BE_HITTED, OnBeHitted);
        events.Register(EventName.EVENT_CHANGE_WEAPON, onChangeWeapon);
        events.Register(EventName.EVENT_BULLET_HIT, onHitEnemy);
        events.Register(EventName.EVENT_CHANGE_ACCURACY, onChangeAccuracy);
        events.Register(EventName.EVENT_WEAPON_RELOAD_START, onReloadStart);
        events.Register(EventName.EVENT_WEAPON_RELOAD_END, onReloadEnd);
    }

    /// <summary>
    /// Has to mirror RegisterScreenEvents entry for entry, or a handler left behind would still be
    /// called after unregistering.
    /// </summary>
    private void UnregisterScreenEvents(EventManger events)
    {
        events.Unregister(EventName.EVENT_BE_HITTED, OnBeHitted);
        events.Unregister(EventName.EVENT_CHANGE_WEAPON, onChangeWeapon);
        events.Unregister(EventName.EVENT_BULLET_HIT, onHitEnemy);
        events.Unregister(EventName.EVENT_CHANGE_ACCURACY, onChangeAccuracy);
        events.Unregister(EventName.EVENT_WEAPON_RELOAD_START, onReloadStart);
        events.Unregister(EventName.EVENT_WEAPON_RELOAD_END, onReloadEnd);
    }

    /// <summary>The on-screen height of an angle off the camera's forward.</summary>
    public static float GetAcuracyDirection(float angle)
    {
        var camera = Camera.Main;
        if (camera is null)
            return 0f;
        var t = camera.Transform;
        var turned = Utils.GetLikeDirect(t.Forward, t.Right, angle);
        // Abs drops the direction, so PlaceSign has to put the side back itself.
        return MathF.Abs(Utils.World2ScreenPos(t.Position + turned).Y);
    }

    /// <summary>
    /// Needs a main camera; unlike GetAcuracyDirection it does not check for one.
    /// </summary>
    private void PlaceSign()
    {
        var camera = Camera.Main!;
        _aimSignRCTrans ??= Transform as RectTransform;
        if (_aimSignRCTrans is null)
            return;
        var angles = camera.Transform.LocalEulerAngles;
        // Brings angles from 0 to 360 into a signed range, so 350 becomes -10 and its sign tells
        // the side.
        var y = angles.Y > 180f ? angles.Y - 360f : angles.Y;
        var x = angles.X > 180f ? angles.X - 360f : angles.X;
        var b = GetAcuracyDirection(y);
        var c = GetAcuracyDirection(x);
        _aimSignRCTrans.LocalEulerAngles = new Vector3(0f, 0f, -angles.Z);
        // A yaw of 10 gives -b and a yaw of -10 gives b; pitch works the other way round, with
        // positive angles giving c.
        _aimSignRCTrans.LocalPosition = new Vector3(y >= 0f ? -b : b, x >= 0f ? c : -c, 0f);
    }

    /// <summary>
    /// Inactive images are coloured too; a percent above 1 counts as full red and one below 0 as
    /// white.
    /// </summary>
    public void ChangeSignColor(float colorPercent)
    {
        var strokes = _currentSign?.Find("sign");
        if (strokes is null)
            return;
        var color = Vector4.Lerp(White, Red, Math.Clamp(colorPercent, 0f, 1f));
        foreach (var image in strokes.GameObject.GetComponentsInChildren<Image>(true))
            image.Color = color;
    }

    public void onChangeAccuracy(object[] args)
    {
        if (_currentSign?.Find("sign") is not RectTransform circle || args.Length == 0 || args[0] is not float accuracy)
            return;
        // The height covers one side only, hence the doubling; 100 is the smallest size, and a
        // height of 40 gives 180.
        var size = 2f * GetAcuracyDirection(accuracy) + 100f;
        circle.SetSize(new Vector2(size, size));
    }

    public void onChangeWeapon(object[] args)
    {
        if (args.Length == 0 || args[0] is not WeaponProperty wp)
            return;
        _currentWP = wp;
        _wt = (WeaponType)wp.WeaponType;
        // The old sign goes at once, without a fade. A weapon type not listed below keeps the same
        // sign, which returns only while aiming.
        _currentSign?.GameObject.SetActive(false);
        _currentSign = _wt switch
        {
            WeaponType.MachineGun => _machineGun,
            WeaponType.Shotgun => _shotgun,
            WeaponType.SniperRifle => _sniperRifle,
            WeaponType.GrenadeLauncher => _grenadeLauncher,
            WeaponType.AssaultRifle or WeaponType.SubmachineGun => _assAndSub,
            _ => _currentSign,
        };
        if (_isInAim)
            ShowSign();
    }

    private void ShowSign()
    {
        if (_currentSign is null)
            return;
        _currentSign.GameObject.SetActive(true);
        if (_currentSign.GameObject.GetComponent<CanvasGroup>() is { } group)
            Tweens.Fade(group, 1f, 1f);
    }

    private void HideSign()
    {
        foreach (var animation in _effectAni)
            animation.GameObject.SetActive(false);
        if (_currentSign is null)
            return;
        // Kept in a local because a weapon change during the fade can point _currentSign at
        // another sign.
        var sign = _currentSign;
        if (sign.GameObject.GetComponent<CanvasGroup>() is { } group)
            Tweens
                .Fade(group, 0.01f, 1f)
                .OnComplete(() =>
                {
                    // Aiming may resume within the one-second fade, and switching the sign off
                    // then would blank it in use.
                    if (!_isInAim && !sign.IsDestroyed)
                        sign.GameObject.SetActive(false);
                });
        else
            sign.GameObject.SetActive(false);
    }

    public void onReloadStart(object[] args) => OnCancelTakeAim(args);

    public void onReloadEnd(object[] args)
    {
        // The player may have left the firing state during the reload, so aim returns only if that
        // state still holds.
        if (PlayerController.Instance?.Target?.GetPersonState() == PersonState.OutFire)
            OnTakeAim(args);
    }

    /// <summary>The hit mark: red for a head, stretched by rapid hits up to half as long again.</summary>
    public void onHitEnemy(object[] args)
    {
        if (args.Length == 0 || args[0] is not Collider collider)
            return;
        var head = Utils.ContainsAfterFirst(collider.GameObject.Name, "Head");
        // Strokes are recoloured only when hits change between head and body, so _lastHitHead must
        // agree with their present colour.
        if (_effect is not null && head != _lastHitHead)
            foreach (var stroke in _effect.Children)
                if (stroke.ChildCount > 0 && stroke.GetChild(0).GameObject.GetComponent<Image>() is { } image)
                    image.Color = head ? Red : White;
        _lastHitHead = head;
        if (_effect is not null)
            _effect.LocalEulerAngles = new Vector3(0f, 0f, World.Current.Random.Range(-15f, 15f));
        foreach (var animation in _effectAni)
        {
            // HideSign switches these objects off, so they are switched on before playing; Stop
            // lets a hit during the clip start it again.
            animation.GameObject.SetActive(true);
            animation.Stop();
            animation.Play();
        }
        CountRapidHit();
        // Uses the count just updated: 10 gives 1.25, and from 20 on the stretch stays at 1.5.
        var stretch = MathF.Min(1f + 0.025f * _effectScareNum, 1.5f);
        if (_effect is not null)
            foreach (var stroke in _effect.Children)
                stroke.LocalScale = new Vector3(1f, stretch, 1f);
    }

    /// <summary>
    /// A gap under two shoot intervals adds one; a longer gap subtracts its length in intervals. At
    /// an interval of 0.1 seconds, a count of 8 becomes 9 after 0.15 seconds but 3 after 0.5. With
    /// no weapon the interval is 1 second.
    /// </summary>
    public void CountRapidHit()
    {
        var player = PlayerController.Instance?.Target;
        var interval = _currentWP?.GetShootInterval(player?.CurHp ?? 1, player?.MaxHp ?? 1) ?? 1f;
        var now = Engine.Timing.Time.Now;
        var dt = now - _timeTemp;
        if (dt < 2f * interval)
            _effectScareNum += 1f;
        else
            _effectScareNum = MathF.Max(0f, _effectScareNum - dt / interval);
        _timeTemp = now;
    }

    public void OnBeHitted(object[] args)
    {
        var warning = Transform.Parent?.Find("tishi/lowh1");
        if (warning?.GameObject.GetComponent<Image>() is not { } image)
            return;
        warning.GameObject.SetActive(true);
        // Restores the opacity that the previous fade took down to 0.01.
        image.Color = White;
        Tweens
            .Fade(image, 0.01f, 1f)
            .OnComplete(() =>
            {
                // The warning can be destroyed before its one-second fade completes.
                if (!warning.IsDestroyed)
                    warning.GameObject.SetActive(false);
            });
    }
}
