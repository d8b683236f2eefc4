using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Hall;

/// <summary>The chapter card: title, stage record, picture with its lock, and the progress bar with chests.</summary>
public static class ChapterCardTemplate
{
    private const float PictureSize = 320;
    private const float ChestSize = 40;

    // Clear room between the chest track and the shortcut columns on either side, with room for the pulses of a
    // ready chest's glow and of the red dots on the columns.
    private const float ColumnGap = 10;

    /// <summary>
    /// The bar runs between the shortcut columns of the narrowest screen, less the part of a chest that stands past
    /// each end of it.
    /// </summary>
    private const float BarWidth =
        NarrowestWidth - 2 * (Kit.Kit.Margin + HallChapterTemplate.ColumnWidth + ColumnGap) - ChestSize;

    // The canvas is this wide on the narrowest screens and wider on broader ones.
    private const float NarrowestWidth = 640;

    public static ChapterItemViewNew Build(RectTransform page)
    {
        var card = KitLayout.Node("ChapterItemView", page, 440, 500).Pin(0.5f, 1, 0, -178);
        var view = card.Add<ChapterItemViewNew>();

        view.ChapterTitleText = Kit.Kit.Title(card, "", 42, width: 440);
        view.ChapterTitleText.Rect().Pin(0.5f, 1, 0, 0);
        var record = KitLayout.Node("StageRecord", card, 400, 30).Pin(0.5f, 1, 0, -52);
        view.StageRecord = record.GameObject;
        view.StageRecordText = Kit.Kit.Caption(record, "", 400);
        view.StageRecordText.Rect().Fill();

        var frame = Kit
            .Kit.Panel(card, PictureSize + 24, PictureSize + 24, dark: true, name: "PictureFrame")
            .Pin(0.5f, 1, 0, -92);
        view.ChapterIcon = Kit.Kit.Picture(frame, "stage", PictureSize, PictureSize, name: "ChapterIcon");
        view.ChapterIcon.Rect().Fill(12);
        view.ChapterLockIcon = Kit.Kit.Picture(frame, "stage", PictureSize, PictureSize, name: "ChapterLockIcon");
        view.ChapterLockIcon.Rect().Fill(12);
        view.ChapterLockIcon.Grey = true;
        view.ChapterLockIcon.GameObject.SetActive(false);
        var lockTag = KitLayout.Node("LockTag", frame).Fill(12);
        var shade = lockTag.Add<Image>();
        shade.Color = KitPalette.WithAlpha(KitPalette.Ink, 0.62f);
        Kit.Kit.Icon(lockTag, "lock", 96).Rect().Pin(0.5f, 0.5f, 0, 30);
        view.LockText = Kit.Kit.Label(
            lockTag,
            "",
            24,
            KitPalette.Text,
            TextAnchor.MiddleCenter,
            // Narrow enough to keep clear of the next-chapter arrow over the frame's right edge.
            PictureSize - 96,
            80,
            bold: true
        );
        view.LockText.Wrap = true;
        view.LockText.Rect().Pin(0.5f, 0.5f, 0, -60);
        view.LockTag = lockTag.GameObject;
        view.UnlockAni = card.Add<UiAnimator>();
        view.UnlockAni.AddClip(new UiClip(ChapterItemViewNew.NormalState).Scale(0, 1f).Alpha(0, 1).Alpha(0.01f, 1));
        view.UnlockAni.AddClip(new UiClip(ChapterItemViewNew.LockState).Scale(0, 1f).Alpha(0, 1).Alpha(0.01f, 1));
        view.UnlockAni.AddClip(
            new UiClip(ChapterItemViewNew.UnlockState)
                .Scale(0, 0.8f)
                .Scale(0.35f, 1.12f, Engine.Tweening.Ease.OutBack)
                .Scale(0.8f, 1f, Engine.Tweening.Ease.InOutQuad)
                .Alpha(0, 0.3f)
                .Alpha(0.3f, 1f)
        );

        BuildBar(card, view);
        return view;
    }

    private static void BuildBar(RectTransform card, ChapterItemViewNew view)
    {
        view.ChapterSlider = Kit.Kit.ProgressBar(card, BarWidth, 22, 0, 1, "ember", showText: false);
        // Shifted so that the chests, which start a little before their marks, stand evenly within the room.
        var bar = view.ChapterSlider.Rect().Pin(0.5f, 0, ChapterItemViewNew.ChestOffset - ChestSize / 2, 20);
        view.ChapterSliderRect = bar;
        view.ChapterProgressBgImage = bar.GetComponent<Image>()!;
        view.ChapterProgressImage = view.ChapterSlider.FillRect!.GetComponent<Image>()!;
        var chests = KitLayout.Node("TsChestPanel", bar, BarWidth, 80);
        chests.AnchorMin = new Vector2(0, 0.5f);
        chests.AnchorMax = new Vector2(0, 0.5f);
        chests.Pivot = new Vector2(0, 0.5f);
        // The chests sit on the bar, clear of the picture's frame, with their step numbers under the bar.
        chests.AnchoredPosition = Vector2.Zero;
        view.TsChestPanel = chests;
        view.ChapterItemChestView = ChestTemplate(chests);
        view.ChapterItemChestView.GameObject.SetActive(false);
    }

    private static ChapterItemChestView ChestTemplate(RectTransform parent)
    {
        var root = KitLayout.Node("ChapterItemChestView", parent, ChestSize, ChestSize);
        root.AnchorMin = root.AnchorMax = new Vector2(0, 0.5f);
        root.Pivot = new Vector2(0, 0.5f);
        var chest = root.Add<ChapterItemChestView>();
        var hit = root.Add<Image>();
        hit.Color = Vector4.Zero;
        hit.RaycastTarget = true;
        chest.ItemButton = root.Add<Button>();
        chest.ItemButton.TargetGraphic = hit;
        var glow = Kit.Kit.Picture(root, "dot", 44, 44, KitPalette.WithAlpha(KitPalette.Gold, 0.55f), "GoChestEffect");
        var pulse = glow.Rect().Add<UiAnimator>();
        pulse.AddClip(UiClip.Pulse());
        pulse.PlayOnEnable = true;
        chest.GoChestEffect = glow.GameObject;
        chest.GoChestLock = Kit.Kit.Icon(root, "chest", ChestSize).GameObject;
        chest.GoChestLock.Name = "GoChestLock";
        var open = Kit.Kit.Icon(root, "chest", ChestSize);
        open.Color = KitPalette.Mix(KitPalette.Text, KitPalette.Dim, 0.5f);
        open.GameObject.Name = "GoChestOpen";
        chest.GoChestOpen = open.GameObject;
        chest.StepText = Kit.Kit.Label(root, "", 19, KitPalette.Text, TextAnchor.MiddleCenter, 48, 22, bold: true);
        chest.StepText.GameObject.Name = "StepText";
        chest.StepText.Rect().Pin(0.5f, 0.5f, 0, -34);
        return chest;
    }
}
