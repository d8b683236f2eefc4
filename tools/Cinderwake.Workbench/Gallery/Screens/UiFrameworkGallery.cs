/*
 * Builds gallery pictures of the shared interface pieces: start and loading screens, toasts,
 * message boxes, reward windows and the flying currency effect. Each entry runs its action on the
 * plain UI stage, which loads the tables but leaves the player's data alone here. Some actions
 * open a window through the panel manager, while others trigger an event or call a static helper
 * that finds its own place on screen. Screen adds the table loading time to every wait, so the
 * times given in Entries count from about when the tables are ready.
 */
using System.Numerics;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Content.Screens.Reward;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;

namespace Cinderwake.Workbench.Gallery.Screens;

/// <summary>The start, loading and blocking screens, toasts, message boxes and reward pop-ups with sample data.</summary>
public sealed class UiFrameworkGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries()
    {
        yield return Screen("start", p => p.GetWindow<StartWin>()!.Show(), backdrop: false);
        // The tip is shown from the window's show callback, so the start window is already up when
        // the message and its two buttons are placed on it. Both button actions are empty because
        // nothing presses them in a picture.
        yield return Screen(
            "start-retry",
            p =>
                p.GetWindow<StartWin>()!
                    .Show(w =>
                        ((StartWin)w).ShowTip(
                            LanguageUtil.ConnectFailed,
                            () => { },
                            () => { },
                            LanguageUtil.Retry,
                            LanguageUtil.Relogin
                        )
                    ),
            backdrop: false,
            seconds: 1.2f
        );
        // Loading is asked for through the event, so this picture also depends on a listener being
        // registered by the stage.
        yield return Screen("loading", _ => EventManger.Instance.Trigger(EventName.EVENT_LOADING_START), seconds: 1.2f);
        yield return Screen("sloading", p => p.GetWindow<SloadingWin>()!.Show(), seconds: 2.4f);
        yield return Screen("toast", _ => UITools.ShowToastByErrorCode(ErrorCode.GoldNotEnough), seconds: 0.6f);
        yield return Screen(
            "message-close",
            p =>
                p.GetWindow<MessageCloseWin>()!
                    .ShowByContent(LanguageUtil.GetLanguage("UI_CompensationNote"), null, null)
        );
        yield return Screen("save-failed", _ => SaveFailureNotice.Failed());
        yield return Screen(
            "message-two-buttons",
            p =>
                p.GetWindow<MessageCloseTwoBtnWin>()!
                    .ShowByContent(
                        LanguageUtil.GetLanguage("SC_104"),
                        null,
                        null,
                        LanguageUtil.GetLanguage("UI_Confirm"),
                        LanguageUtil.GetLanguage("UI_Cancel")
                    )
        );
        yield return Screen("message-purple", p => p.GetWindow<MessageWithToggleWin>()!.ShowByData());
        yield return Screen("message-new-equip", p => p.GetWindow<MessageWithNewEquipWin>()!.mShow());
        yield return Screen("message-dialog", _ => MessageDialog.Show(LanguageUtil.GetLanguage("SC_206"), null));
        yield return Screen(
            "reward-card",
            p => p.GetWindow<CommonRewardNewWin>()!.ShowByReward([new BaseItem(1002, 300m), new BaseItem(1001, 5000m)]),
            seconds: 1.4f
        );
        yield return Screen(
            "reward-card-equip",
            p => p.GetWindow<CommonRewardNewWin>()!.ShowByReward([new BaseItem(SampleItems.Rifle, 1m)]),
            seconds: 1.4f
        );
        // Chest builds a new list on each call, so this picture and the next do not share one.
        yield return Screen("reward-list", _ => UITools.ShowRewards(SampleItems.Chest(), null));
        yield return Screen("get-reward", p => p.GetWindow<GetRewardWin>()!.ShowByData(SampleItems.Chest()));
        yield return Screen(
            "compensation",
            p => p.GetWindow<NewVersionCompensationWin>()!.ShowByBegin([(int)NewVersionCompensationType.LevelChange])
        );
        yield return Screen(
            "compensation-perks",
            p => p.GetWindow<NewVersionCompensationWin>()!.ShowByBegin([(int)NewVersionCompensationType.PerksChange])
        );
        // The three multiplier pictures use the same widget and differ in roll and time. The offer
        // never rolls; the other two start the same roll and are taken at 1.0 and 3.3 seconds,
        // first in motion and then on the result.
        yield return Screen("multiplier-offer", p => Multiplier(p, roll: false));
        yield return Screen("multiplier-roll", p => Multiplier(p, roll: true), seconds: 1.0f);
        yield return Screen("multiplier-result", p => Multiplier(p, roll: true), seconds: 3.3f);
        // The short wait catches the effect in flight: with the table time it is 1.2 + 0.75 = 1.95
        // seconds. A longer one could miss it.
        yield return Screen(
            "fly",
            _ => FlyEffect.Fly(CurrentType.Gold, 100m, new Vector3(0, -2f, 0), null),
            seconds: 0.75f
        );
    }

    /// <summary>
    /// Names get the "ui-" prefix here, so "toast" becomes "ui-toast". With the default wait the
    /// entry lasts 1.2 + 0.8 = 2 seconds; if loading the tables took longer than TableSeconds, the
    /// difference would come out of the screen's own time.
    /// </summary>
    private static GalleryEntry Screen(
        string name,
        Action<PanelManager> show,
        bool backdrop = true,
        float seconds = 0.8f
    ) => new("screens", "ui-" + name, c => UiStage.Start(c, show, backdrop)) { Seconds = TableSeconds + seconds };

    /// <summary>The shipped tables load one a frame before the screens can show.</summary>
    private const float TableSeconds = 1.2f;

    /// <summary>The multiplier in a plain panel, as the level-up window holds it.</summary>
    private static void Multiplier(PanelManager panels, bool roll)
    {
        // The widget is built straight into the popup layer with no window around it. The dimming
        // goes in before the panel, and the title bar and widget are then attached to the panel.
        var layer = panels.Layers[(int)ViewLayer.Popup].GameObject;
        Ui.Dim(layer);
        var panel = Ui.Panel(layer, 580, 520);
        Ui.TitleBar(panel, LanguageUtil.GetLanguage("UI_Congrats"));
        var widget = MultipleButtonTemplate.Build(panel.GameObject, new Vector2(0, -40));
        widget.ShowButton(
            MultipleButton.MultipleType.LevelUp,
            [new BaseItem(1001, 1200m), new BaseItem(1002, 20m)],
            null
        );
        // The roll starts only after ShowButton has given the widget its type and rewards; without
        // it the widget stays on the offer.
        if (roll)
            widget.StartRoll();
    }
}
