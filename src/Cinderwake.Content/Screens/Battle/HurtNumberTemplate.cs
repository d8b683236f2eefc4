using System.Numerics;
using Cinderwake.BattleUI;
using Cinderwake.BattleUI.Hurt;
using Cinderwake.Content.Kit;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Battle;

/// <summary>
/// The damage numbers of the HUD, one look per hurt type: white body hits, big gold head shots, orange blasts, and
/// the tints of frost, poison, fire and shock. Each pops in, holds and fades out.
/// </summary>
public static class HurtNumberTemplate
{
    private static readonly (string Name, Vector4 Colour, float Size, float Pop)[] Looks =
    [
        ("Body", KitPalette.Text, 30, 1.25f),
        ("Head", KitPalette.Gold, 40, 1.5f),
        ("Boom", KitPalette.Ember, 38, 1.45f),
        ("Freeze", KitPalette.Cyan, 30, 1.25f),
        ("Poison", KitPalette.Green, 28, 1.2f),
        ("Burn", KitPalette.Mix(KitPalette.Ember, KitPalette.Red, 0.5f), 28, 1.2f),
        ("Elect", KitPalette.Mix(KitPalette.Cyan, KitPalette.Text, 0.5f), 28, 1.2f),
        ("Ko", KitPalette.Red, 44, 1.6f),
        ("Suicide", KitPalette.Red, 36, 1.4f),
    ];

    /// <summary>Builds the templates under an inactive holder of the HUD and hands them to the view.</summary>
    public static void Build(RectTransform hud, BattleBhvr view)
    {
        var holder = KitLayout.Node("HurtTemplates", hud, 10, 10);
        holder.GameObject.SetActive(false);
        var templates = new GameObject?[Looks.Length];
        for (var i = 0; i < Looks.Length; i++)
            templates[i] = BuildNumber(holder, Looks[i]);
        view.HurtTypeNum = templates;
    }

    private static GameObject BuildNumber(
        RectTransform holder,
        (string Name, Vector4 Colour, float Size, float Pop) look
    )
    {
        var rect = KitLayout.Node("Hurt" + look.Name, holder, 220, look.Size * 1.6f);
        var number = rect.Add<HurtUIEffect>();
        number._rc = rect;
        // The clip plays on a child, so the distance scale on the root stays the number's own.
        var pop = KitLayout.Node("Pop", rect, 220, look.Size * 1.6f);
        var text = Kit.Kit.Title(pop, "0", look.Size, look.Colour, 220, look.Size * 1.5f);
        text.OutlineWidth = MathF.Max(3f, look.Size * 0.1f);
        text.Rect().Fill();
        text.RaycastTarget = false;
        number._txt = text;
        pop.Add<CanvasGroup>().BlocksRaycasts = false;
        var ani = pop.Add<UiAnimator>();
        ani.UnscaledTime = false;
        ani.AddClip(
            new UiClip("Hurt")
                .Scale(0, 0.5f)
                .Scale(0.08f, look.Pop, Ease.OutQuad)
                .Scale(0.2f, 1f, Ease.OutBack)
                .Alpha(0, 1f)
                .Alpha(0.7f, 1f)
                .Alpha(1f, 0f)
        );
        number._ani = ani;
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }
}
