using System.Numerics;
using Cinderwake.Combat;
using Cinderwake.Content.Kit;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Content.Screens.Battle;

/// <summary>
/// The crosshair in the middle of the battle HUD: one sign per kind of gun, each a "sign" box of strokes that the
/// spread widens, the hit mark over it and the flash of a hit taken beside it.
/// </summary>
public static class FrontSightTemplate
{
    private const float Thick = 11;
    private const float Tick = 34;
    private const float SignSize = 100;
    private const float HitPopSeconds = 0.35f;

    public static void Build(RectTransform hud)
    {
        var warning = KitLayout.Node("tishi", hud).Fill();
        var flash = Kit.Kit.Picture(warning, "vignette", 10, 10, name: "lowh1");
        flash.Rect().Fill();
        flash.GameObject.SetActive(false);

        var root = KitLayout.Node("FrontSight", hud, SignSize, SignSize).Pin(0.5f, 0.5f);
        root.GameObject.SetActive(false);
        var sight = root.Add<BattleFrontSight>();
        sight._assAndSub = Sign(root, "AssAndSub", Cross);
        sight._machineGun = Sign(root, "MachineGun", sign => Ring(Cross(sign)));
        sight._shotgun = Sign(root, "Shotgun", sign => Corners(Ring(sign)));
        sight._sniperRifle = Sign(root, "SniperRifle", Sniper);
        sight._grenadeLauncher = Sign(root, "GrenadeLauncher", Launcher);
        (sight._effect, sight._effectAni) = HitMark(root);
        root.GameObject.SetActive(true);
    }

    private static RectTransform Sign(RectTransform root, string name, Func<RectTransform, RectTransform> strokes)
    {
        var sign = KitLayout.Node(name, root, SignSize, SignSize);
        sign.Add<CanvasGroup>().Alpha = 0.01f;
        var box = KitLayout.Node("sign", sign, SignSize, SignSize);
        strokes(box);
        Bar(box, "dot", 0.5f, 0.5f, Thick, Thick);
        sign.GameObject.SetActive(false);
        return sign;
    }

    private static Image Bar(RectTransform box, string name, float ax, float ay, float width, float height)
    {
        var bar = Kit.Kit.Picture(box, "sight_bar", width, height, name: name);
        bar.Rect().Pin(ax, ay);
        return bar;
    }

    /// <summary>Four ticks pointing in from the box's edges, so that the gap between them is the spread.</summary>
    private static RectTransform Cross(RectTransform box)
    {
        Bar(box, "up", 0.5f, 1, Thick, Tick);
        Bar(box, "down", 0.5f, 0, Thick, Tick);
        Bar(box, "left", 0, 0.5f, Tick, Thick);
        Bar(box, "right", 1, 0.5f, Tick, Thick);
        return box;
    }

    private static RectTransform Ring(RectTransform box)
    {
        Kit.Kit.Picture(box, "sight_ring", SignSize, SignSize, name: "ring").Rect().Fill();
        return box;
    }

    private static RectTransform Corners(RectTransform box)
    {
        foreach (var (x, y) in new[] { (0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f) })
        {
            Bar(box, "edge", x, y, Tick, Thick);
            Bar(box, "edge", x, y, Thick, Tick);
        }
        return box;
    }

    /// <summary>Long thin hairs reaching in from far out, for the scope's narrow cone.</summary>
    private static RectTransform Sniper(RectTransform box)
    {
        const float hair = 5;
        const float length = 90;
        Bar(box, "up", 0.5f, 1, hair, length).Rect().AnchoredPosition = new Vector2(0, length - Tick);
        Bar(box, "down", 0.5f, 0, hair, length).Rect().AnchoredPosition = new Vector2(0, Tick - length);
        Bar(box, "left", 0, 0.5f, length, hair).Rect().AnchoredPosition = new Vector2(Tick - length, 0);
        Bar(box, "right", 1, 0.5f, length, hair).Rect().AnchoredPosition = new Vector2(length - Tick, 0);
        return box;
    }

    /// <summary>A bar across with drop marks under it: the shell falls below the line it is fired along.</summary>
    private static RectTransform Launcher(RectTransform box)
    {
        Bar(box, "left", 0, 0.5f, Tick * 1.4f, Thick);
        Bar(box, "right", 1, 0.5f, Tick * 1.4f, Thick);
        Bar(box, "drop", 0.5f, 0.3f, Thick * 3, Thick);
        Bar(box, "drop", 0.5f, 0.1f, Thick * 2, Thick);
        return box;
    }

    /// <summary>Four strokes in an X round the middle; each stroke's first child is its image. It pops in and out.</summary>
    private static (RectTransform Effect, ClipAnimation[] Animations) HitMark(RectTransform root)
    {
        var pop = KitLayout.Node("HitPop", root, SignSize, SignSize);
        var effect = KitLayout.Node("effect", pop, SignSize, SignSize);
        for (var i = 0; i < 4; i++)
        {
            var stroke = KitLayout.Node("stroke" + i, effect, Thick, Tick);
            stroke.LocalEulerAngles = new Vector3(0, 0, 45 + 90 * i);
            var image = Kit.Kit.Picture(stroke, "sight_bar", Thick, Tick, name: "image");
            image.Rect().AnchoredPosition = new Vector2(0, 30);
        }
        var clip = new AnimationClip("hit") { Length = HitPopSeconds };
        clip.Track("effect")
            .Key(0, scale: new Vector3(1.5f, 1.5f, 1))
            .Key(0.06f, scale: Vector3.One)
            .Key(HitPopSeconds - 0.05f, scale: Vector3.One)
            .Key(HitPopSeconds, scale: Vector3.Zero);
        var animation = pop.Add<ClipAnimation>();
        animation.PlayAutomatically = false;
        animation.AddClip(clip);
        pop.GameObject.SetActive(false);
        return (effect, [animation]);
    }
}
