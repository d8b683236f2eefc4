/*
 * Turns hit and healing events into short-lived HUD signs. A hit takes the next mark in the ring,
 * places and turns it by the shot's angle, and fades it out with a tween that switches it off at
 * the end. A healing event shows one of two head icons and leaves a timer to hide it. Both endings
 * run later, so they check that their objects still exist.
 */
using System.Globalization;
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;

namespace Cinderwake.BattleUI;

/// <summary>
/// Red marks on a ring around the screen centre, on the side the shot came from, four used in turn; and the two
/// head icons that flash while a healing buff works.
/// </summary>
public sealed partial class BattleWin
{
    public const int HurtMarkCount = 4;
    public const float HurtMarkRadius = 264f;
    private const float HurtMarkFadeSeconds = 1f;
    private const float HurtMarkEndAlpha = 0.01f;
    private const float HeadIconSeconds = 1f;
    private static readonly Vector4 HurtMarkRed = new(1f, 0f, 0f, 1f);

    private int _useIndex = 1;
    private Timer? mStopTimer;

    /// <summary>The mark the next hit uses, 1 to 4.</summary>
    public int NextHurtMark => _useIndex;

    /// <summary>Where a mark sits for a hit at <paramref name="degrees"/>: 0 straight up, negative to the right.</summary>
    public static Vector3 HurtMarkPosition(float degrees)
    {
        // The angle grows counter-clockwise from straight up: 90 gives (-264, 0), left of the
        // centre, and -90 gives (264, 0), right of it.
        var radians = degrees * MathF.PI / 180f;
        return new Vector3(-MathF.Sin(radians) * HurtMarkRadius, MathF.Cos(radians) * HurtMarkRadius, 0f);
    }

    private void OnBeHitted(object[] args)
    {
        if (mUIRes?.BrHurtSign is not { } signs || args.Length < 4)
            return;
        var angle = Convert.ToSingle(args[3], CultureInfo.InvariantCulture);
        var mark = signs.Transform.Find(_useIndex.ToString(CultureInfo.InvariantCulture));
        // The index moves on before the mark is checked, so a missing child costs one hit its mark
        // but cannot block the rotation. After 4 it returns to 1.
        _useIndex = _useIndex >= HurtMarkCount ? 1 : _useIndex + 1;
        if (mark is null)
            return;
        var center = signs.Transform.Find("center")?.LocalPosition ?? Vector3.Zero;
        mark.LocalPosition = center + HurtMarkPosition(angle);
        // Turning by the same angle as the position keeps the mark's upper side facing away from
        // the centre.
        mark.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        mark.GameObject.SetActive(true);
        if (mark.GetComponent<Image>() is not { } image)
            return;
        // With four marks in turn, a fifth hit within a second meets a mark still fading. The old
        // fade must stop first, or it would work against the new one.
        Tweens.Kill(image);
        image.Color = HurtMarkRed;
        Tweens
            .Fade(image, HurtMarkEndAlpha, HurtMarkFadeSeconds)
            .OnComplete(() =>
            {
                if (Engine.Scene.EngineObject.IsAlive(mark))
                    mark.GameObject.SetActive(false);
            });
    }

    private void onPlayerDisplay(object[] args)
    {
        if (mUIRes is not { } view || args.Length < 1 || view.ControlSkill is not { } holder)
            return;
        var kind = Convert.ToInt32(args[0], CultureInfo.InvariantCulture);
        holder.SetActive(true);
        var icon = kind switch
        {
            1 => view.PlayerDisplayImg,
            2 => view.PlayerDisplayImg01,
            _ => null,
        };
        if (icon is null)
            return;
        if (kind == 1 && view.PlaterSkil is { } marker)
        {
            // The first icon's marker is placed before the icon appears, so it does not show for a
            // moment at its previous position.
            marker.UpdatePos(null);
            marker.Transform.LocalPosition = new Vector3(marker.GetPos, 0f);
        }
        icon.SetActive(true);
        mStopTimer = TimerManager.Live.Register(
            HeadIconSeconds,
            () =>
            {
                // The view is read again because the window may have lost it during the second of
                // waiting.
                if (mUIRes is not { } shown)
                    return;
                icon.SetActive(false);
                shown.ControlSkill?.SetActive(false);
            }
        );
    }

    private void StopDisplay(object[] args) => mUIRes?.PlayerDisplayImg?.SetActive(false);

    private void CancelHeadIconTimer()
    {
        TimerManager.Live.CancelTimer(mStopTimer);
        mStopTimer = null;
    }
}
