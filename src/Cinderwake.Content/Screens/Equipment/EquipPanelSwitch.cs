using Cinderwake.Content.Kit;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;

namespace Cinderwake.Content.Screens.Equipment;

/// <summary>
/// The clips of the equipment tab's switch between gear and skins: the panel being left shrinks a little and fades,
/// the other grows back into place as it fades in, and the character's picture leans in for the skins.
/// </summary>
public static class EquipPanelSwitch
{
    public const string EquipCloseEvent = nameof(HallEquipSwitchComponent.OnEquipAnimationCloseFinish);
    public const string SkinCloseEvent = nameof(HallEquipSwitchComponent.OnSkinAnimationCloseFinish);
    public const string SkinOpenEvent = nameof(HallEquipSwitchComponent.OnSkinAnimationOpenFinish);

    /// <summary>Seconds of each half of the switch.</summary>
    public const float Half = 0.2f;

    private const float Shrink = 0.96f;
    private const float CharacterLean = 1.04f;

    /// <summary>The animator of one panel; its clips end by calling the named relay methods.</summary>
    public static UiAnimator Panel(RectTransform panel, string? openEvent, string closeEvent)
    {
        var animator = panel.Add<UiAnimator>();
        animator.AddClip(new UiClip(HallEquipView.InitState).Scale(0, 1f));
        var open = new UiClip(HallEquipView.OpenState)
            .Alpha(0, 0f)
            .Alpha(Half, 1f, Ease.OutQuad)
            .Scale(0, Shrink)
            .Scale(Half, 1f, Ease.OutQuad);
        if (openEvent is not null)
            open.Event(Half, openEvent);
        animator.AddClip(open);
        animator.AddClip(
            new UiClip(HallEquipView.CloseState)
                .Alpha(0, 1f)
                .Alpha(Half, 0f, Ease.InQuad)
                .Scale(0, 1f)
                .Scale(Half, Shrink, Ease.InQuad)
                .Event(Half, closeEvent)
        );
        animator.DefaultClip = HallEquipView.InitState;
        return animator;
    }

    /// <summary>The clips of the character's picture: at rest, leaning in for the skins, and back.</summary>
    public static UiAnimator Character(Transform picture)
    {
        var animator = picture.GameObject.AddComponent<UiAnimator>();
        animator.AddClip(new UiClip(HallEquipView.CharacterInitClip).Scale(0, 1f));
        animator.AddClip(
            new UiClip(HallEquipView.CharacterOpenClip).Scale(0, 1f).Scale(Half * 2, CharacterLean, Ease.OutQuad)
        );
        animator.AddClip(
            new UiClip(HallEquipView.CharacterCloseClip).Scale(0, CharacterLean).Scale(Half * 2, 1f, Ease.OutQuad)
        );
        return animator;
    }
}
