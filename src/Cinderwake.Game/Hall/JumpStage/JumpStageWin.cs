using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Hall.JumpStage;

/// <summary>
/// The offer to start a chapter at the last save point reached: the first skip ever is free, every later one
/// costs a rewarded video. It answers with the step the battle starts at, 1 when the player closes it.
/// </summary>
public sealed class JumpStageWin : UIWindow
{
    public const string Path = "Builds/tiaoguan/enter";

    private Action<int>? mCb;
    private int mChapterId;

    private JumpStageBhvr? View => _mUIRes as JumpStageBhvr;

    private static GameDB DB => GameDB.Instance;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public int ChapterId => mChapterId;

    public override void OnSetBehavior()
    {
        var view = View!;
        view.JumpButton.OnClick.AddListener(OnClickJumpButton);
        view.CloseButton.OnClick.AddListener(OnClickCloseButton);
    }

    public void ShowWin(int chapterId, Action<int> cb)
    {
        mChapterId = chapterId;
        mCb = cb;
        Show();
    }

    /// <summary>The step a skip starts at: the step of the last save point reached in the chapter.</summary>
    public static int JumpStep(int chapterId) => DB.PlayerJumpStageProxy.GetChapterJumpStage(chapterId) % 1000;

    protected override void OnShow()
    {
        base.OnShow();
        var view = View!;
        var jump = DB.PlayerJumpStageProxy;
        var first = jump.CheckIsFirstJumpStage();
        view.ButtonText.Value = LanguageUtil.GetLanguage(first ? "SkipStageButtonText02" : "SkipStageButtonText01");
        if (view.VideoMark is { } mark)
            mark.IsVideo = !first;
        if (GameConfigManager.Instance.CfgChapter.Get(mChapterId) is { } chapterRow)
            UITools.FillIcon(chapterRow.icon, view.ChapterIcon, true);
        var step = JumpStep(mChapterId);
        view.JumpInfoText.Value = string.Format(
            CultureInfo.InvariantCulture,
            LanguageUtil.GetLanguage("skipLevelText01"),
            step - 1,
            step
        );
        if (first)
            return;
        TDStatistics.TriggerAdButtonShow(EVideoType.JumpStage);
        // A forced video, once watched, presses the skip button, which asks for the skip's own video as well.
        var chapter = mChapterId;
        DB.PlayerPopAdsProxy.CheckPopAdsCount(
            EPopAdsType.JumpBattle,
            EVideoType.JumpStage,
            watched =>
            {
                if (watched && IsOffered(chapter))
                    OnClickJumpButton();
            },
            null,
            () => IsOffered(chapter)
        );
    }

    private bool IsOffered(int chapter) => IsActive && !IsClosing && mChapterId == chapter;

    /// <summary>Pays for the skip (free the first time, else a video, under the touch blocker); a failed video leaves the offer open.</summary>
    public void OnClickJumpButton()
    {
        if (mCb is null || !IsActive || IsClosing)
            return;
        var chapter = mChapterId;
        DB.PlayerJumpStageProxy.DoJumpStage(
            chapter,
            () =>
            {
                var cb = mCb;
                mCb = null;
                if (cb is null)
                    return;
                cb(JumpStep(chapter));
                Hide();
            }
        );
    }

    public void OnClickCloseButton()
    {
        if (mCb is null || IsClosing)
            return;
        DB.PlayerPopAdsProxy.AddPopAdsCount(EPopAdsType.JumpBattle);
        var cb = mCb;
        mCb = null;
        cb?.Invoke(1);
        Hide();
    }
}
