using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Hall;

/// <summary>The tutorial overlay: a dark veil, the box the targets are lifted into, a bobbing hand and the talk box.</summary>
public static class GuideTemplate
{
    public static GameObject Build()
    {
        var (root, view) = Ui.Window<GuideBhvr>("guide", ViewName.Guide, ViewLayer.Net, animated: false);
        view.CanvasGroup = root.GetComponent<CanvasGroup>()!;
        var hit = root.AddComponent<Image>();
        hit.Color = Vector4.Zero;
        hit.RaycastTarget = true;

        var veil = KitLayout.Node("BgRectTransform", Ui.Rect(root)).Fill(-8);
        veil.Add<Image>().Color = KitPalette.WithAlpha(KitPalette.Ink, 0.7f);
        view.BgRectTransform = veil;
        view.TargetBox = KitLayout.Node("TargetBox", Ui.Rect(root)).Fill();

        var (hand, bob) = Finger(Ui.Rect(root), "HandBox", 46);
        view.HandAnimator = bob;
        view.HandBox = hand;

        var talk = Kit.Kit.Panel(Ui.Rect(root), Tables.GuideTalkTexts.BoxWidth, 150, name: "TalkRoot");
        talk.Pin(0.5f, 1, 0, 0);
        Kit.Kit.IconFrame(talk, "helmet", 3, 96).Pin(0, 0.5f, 18);
        view.TalkText = Kit.Kit.Label(talk, "", 24, KitPalette.Text, TextAnchor.MiddleLeft, 420, 120);
        view.TalkText.Rect().Pin(0, 0.5f, 126);
        view.TalkRoot = talk;
        // A tap on the talk is a tap on the dark background: the box lets it through.
        foreach (var image in talk.GameObject.GetComponentsInChildren<Image>(true))
            image.RaycastTarget = false;
        foreach (var (type, step, y, _, _) in Tables.GuideTalkTexts.Talks)
            view.TalkMaps.Add(
                new GuideTalkMap
                {
                    Type = type,
                    Step = step,
                    LanguageKey = Tables.GuideTalkTexts.Key(type, step),
                    PositionYScale = y,
                    Width = Tables.GuideTalkTexts.Width(type, step),
                }
            );
        talk.GameObject.SetActive(false);

        // The line sits on a dark plate: it hangs wherever the talk box leaves room, often over the lit scene and
        // its name tags, and must read on its own.
        var plate = Kit.Kit.Picture(Ui.Rect(root), "pill", 340, 52, KitPalette.Ink, "ClickTip");
        plate.Rect().Pin(0.5f, 0, 0, 220);
        var tip = Kit.Kit.Label(
            plate.Rect(),
            Ui.T("Guide_TapToGoOn"),
            26,
            KitPalette.Gold,
            TextAnchor.MiddleCenter,
            320,
            48,
            bold: true
        );
        tip.OutlineWidth = 2;
        tip.OutlineColor = KitPalette.Outline;
        tip.Rect().Fill();
        view.ClickTip = plate.GameObject;
        return root;
    }

    /// <summary>The golden pointing finger, bobbing over the spot it points at while it is shown.</summary>
    public static (RectTransform Box, UiAnimator Bob) Finger(RectTransform parent, string name, float lift)
    {
        var box = KitLayout.Node(name, parent, 80, 80);
        box.Add<PointingMark>();
        var finger = Kit.Kit.Icon(box, "back", 72);
        finger.Color = KitPalette.Gold;
        finger.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        finger.Rect().Pin(0.5f, 0.5f, 0, lift);
        var bob = box.Add<UiAnimator>();
        bob.AddClip(
            new UiClip("Bob") { Loop = true }
                .Offset(0, Vector2.Zero)
                .Offset(0.35f, new Vector2(0, 18), Ease.OutQuad)
                .Offset(0.7f, Vector2.Zero, Ease.InQuad)
        );
        bob.PlayOnEnable = true;
        return (box, bob);
    }
}
