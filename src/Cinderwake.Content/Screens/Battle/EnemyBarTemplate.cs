/*
 * Builds the small bar that floats over an enemy and returns it as a free-standing object with its
 * BattleEnemyHPView filled in. Build lays out the frame, the two sliders, the name and the death
 * animation; Bar makes each slider with its own fill.
 */
using System.Numerics;
using Cinderwake.BattleUI;
using Cinderwake.Content.Kit;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Battle;

/// <summary>An enemy's floating bar: a shaking frame with the trailing and the real bar, and the name above.</summary>
public static class EnemyBarTemplate
{
    private const float Width = 110;
    private const float Height = 14;

    public static GameObject Build()
    {
        var root = GameObject.New<RectTransform>("enemyblood");
        var rect = (RectTransform)root.Transform;
        rect.SizeDelta = new Vector2(Width, 40);
        var view = root.AddComponent<BattleEnemyHPView>();
        view.Group = root.AddComponent<CanvasGroup>();
        view.Group.BlocksRaycasts = false;

        var frame = KitLayout.Node("Frame", rect, Width, Height).Pin(0.5f, 0.5f, 0, -6);
        // Only the frame shakes, in local space, so the jolt adds to wherever the root is placed
        // and leaves the name steady.
        frame.Add<ShakeTransformS>()._isUseLocalPosition = true;
        var back = frame.Add<Image>();
        back.Color = KitPalette.WithAlpha(KitPalette.Ink, 0.85f);
        // The trailing bar comes first so that the real one covers it until health drops.
        view.SlowHpSlider = Bar(frame, "SlowHpSlider", KitPalette.Text);
        view.HpSlider = Bar(frame, "HpSlider", BattleEnemyHPView.normalHpColor);

        view.NameText = Kit.Kit.Label(rect, "", 19, KitPalette.Text, TextAnchor.MiddleCenter, 160, 24, bold: true);
        view.NameText.Rect().Pin(0.5f, 0.5f, 0, 12);
        view.NameText.GameObject.SetActive(false);
        var death = root.AddComponent<UiAnimator>();
        // Swells to 120%, then shrinks to 60% while fading out over the whole 0.6.
        death.AddClip(new UiClip("Dead").Scale(0, 1f).Scale(0.25f, 1.2f).Scale(0.6f, 0.6f).Alpha(0, 1).Alpha(0.6f, 0));
        view.DeathClip = death;
        return root;
    }

    private static Slider Bar(RectTransform frame, string name, Vector4 colour)
    {
        // The inset of 2 leaves a dark rim, making the fill 106 by 10.
        var node = KitLayout.Node(name, frame).Fill(2);
        var slider = node.Add<Slider>();
        slider.Interactable = false;
        var fill = KitLayout.Node("Fill", node).Fill();
        var image = fill.Add<Image>();
        image.Color = colour;
        slider.FillRect = fill;
        slider.Value = 1f;
        return slider;
    }
}
