/*
 * Builds the small object that carries a reward's picture, with its FlyEffectComponent holding the
 * picture and the arrival flash. The root itself bears the image, so moving the root moves the
 * icon, and the flash travels along as its child. The image has no sprite yet.
 */
using System.Numerics;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Content.Screens.Reward;

/// <summary>One flying reward icon and the small flash it makes on arrival.</summary>
public static class FlyIconTemplate
{
    /// <summary>
    /// Taken from FlyEffect's own constant, so the path registered and the path named there cannot
    /// drift apart.
    /// </summary>
    public const string Path = FlyEffect.FlyEffectObjPath;

    public static GameObject Build()
    {
        var root = GameObject.New<RectTransform>("Fly");
        Ui.Rect(root).SizeDelta = new Vector2(56, 56);
        var fly = root.AddComponent<FlyEffectComponent>();
        var icon = root.AddComponent<Image>();
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        fly.m_Image = icon;
        var flash = Ui.Picture(root, ScreenArt.GlowPath, new Vector2(110, 110), Vector2.Zero, "Arrive");
        flash.Color = Palette.WithAlpha(Palette.Gold, 0.9f);
        fly.m_Effect = flash.GameObject;
        // Starts switched off, so the glow does not show during the flight.
        flash.GameObject.SetActive(false);
        return root;
    }
}
