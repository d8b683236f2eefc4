using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;

namespace Cinderwake.Equipment.Trial;

/// <summary>The flight of a lent weapon's icon onto a weapon slot: position and size together.</summary>
public static class WeaponFlight
{
    public const float FlySeconds = 1.0f;

    /// <summary>From the start of the flight to the window's hiding.</summary>
    public const float HideAfterSeconds = 1.2f;

    /// <summary>
    /// Lifts the icon out of its panel onto <paramref name="layer"/>, so the panel's closing clip leaves it whole,
    /// and flies it onto the target.
    /// </summary>
    public static void Fly(RectTransform icon, Transform layer, RectTransform? target)
    {
        if (target is null || !target.IsAlive())
            return;
        icon.SetParent(layer, true);
        Tweens.Move(icon, target.Position, FlySeconds);
        var size = target.Size;
        Tweens.Float(icon.SizeDelta.Y, size.Y, FlySeconds, h => HSetter(icon, h), icon);
        Tweens.Float(icon.SizeDelta.X, size.X, FlySeconds, w => WSetter(icon, w), icon);
    }

    /// <summary>
    /// The window's send-off of the icon: touches are held off, the panel plays its closing clip while the icon flies,
    /// and once it lands the touches come back and <paramref name="close"/> hides the window.
    /// </summary>
    public static void FlyAndClose(
        ClipAnimation? panel,
        string closeClip,
        RectTransform icon,
        Transform layer,
        RectTransform? target,
        Action close
    )
    {
        EventManger.Instance.Trigger(EventName.EVENT_SHOW_OBSTRUCT_TOUCH);
        panel?.Play(closeClip);
        Fly(icon, layer, target);
        CoroutineUtil.StartDelayExec(
            HideAfterSeconds,
            () =>
            {
                EventManger.Instance.Trigger(EventName.EVENT_HIDE_OBSTRUCT_TOUCH);
                close();
            }
        );
    }

    public static float HGetter(RectTransform icon) => icon.SizeDelta.Y;

    public static void HSetter(RectTransform icon, float height) =>
        icon.SizeDelta = new Vector2(icon.SizeDelta.X, height);

    public static float WGetter(RectTransform icon) => icon.SizeDelta.X;

    public static void WSetter(RectTransform icon, float width) =>
        icon.SizeDelta = new Vector2(width, icon.SizeDelta.Y);
}
