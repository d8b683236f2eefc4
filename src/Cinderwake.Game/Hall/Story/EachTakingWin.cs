/*
 * Plays a chapter's plot lines one at a time and raises EVENT_GAME_BEGIN_GUIDE_FINISH when none is
 * left. mTalkGuideShow stores the group and opens the window; OnShow then gathers that group's
 * rows and starts the first line. Each tap either completes the line being typed or moves StepNum
 * on and shows the next, so StepNum and the four lists carry the state between taps.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>
/// The story dialogue before a chapter's battle: lines of the chapter's plot group, typed out; a tap finishes the
/// line or goes on. After the last line the battle goes on.
/// </summary>
public sealed class EachTakingWin : UIWindow
{
    public const string Path = "Builds/guide/guide 1";
    private const int LeftSpeaker = 1;

    private int StepNum;
    private int CurrentChapter;
    /// <summary>
    /// The four lists are filled together, one entry per plot row, so one index, StepNum, reads a
    /// line's side, text, name and icon.
    /// </summary>
    private readonly List<int> mlist = [];
    private readonly List<string> tlist = [];
    private readonly List<string> nlist = [];
    private readonly List<string> Rlist = [];

    private EachTakingBhvr? View => _mUIRes as EachTakingBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public override void OnSetBehavior() => View!.ClickButton.OnClick.AddListener(OnClickContinue);

    public void mTalkGuideShow(int groupId, bool isFirst)
    {
        if (!isFirst)
            return;
        // Set before Show, because OnShow picks its rows by CurrentChapter and starts at StepNum.
        StepNum = 0;
        CurrentChapter = groupId;
        Show();
    }

    protected override void OnShow()
    {
        base.OnShow();
        View!.TiShiAText.Value = LanguageUtil.GetLanguage("ChestRewardsTips02");
        TalkGuideShow();
        OnStartTalking();
    }

    private void TalkGuideShow()
    {
        mlist.Clear();
        tlist.Clear();
        nlist.Clear();
        Rlist.Clear();
        foreach (var row in GameConfigManager.Instance.CfgChapterPlot.Dic.Values)
        {
            if (row.groupId != CurrentChapter)
                continue;
            mlist.Add(row.location);
            tlist.Add(row.txtKey);
            nlist.Add(row.nameKey);
            Rlist.Add(row.icon);
        }
    }

    private void OnStartTalking()
    {
        if (View is not { } view)
            return;
        // A group without rows also ends here: 0 >= 0 hides the window and raises the finish event
        // at once.
        if (StepNum >= mlist.Count)
        {
            Hide();
            EventManger.Instance.Trigger(EventName.EVENT_GAME_BEGIN_GUIDE_FINISH);
            return;
        }
        var left = mlist[StepNum] == LeftSpeaker;
        view.GOA.SetActive(left);
        view.GOB.SetActive(!left);
        // The view has a portrait on the left only, so a right-hand row's icon is not used.
        if (left)
            UITools.FillIcon(Rlist[StepNum], view.GetRole, true);
        var line = left ? view.TalkAText : view.TalkBText;
        var name = left ? view.PersonAText : view.PersonBText;
        line.Value = LanguageUtil.GetLanguage(tlist[StepNum]);
        line.GameObject.SetActive(true);
        name.Value = LanguageUtil.GetLanguage(nlist[StepNum]);
    }

    private void OnClickContinue()
    {
        if (View is not { } view || StepNum >= mlist.Count)
            return;
        // A stored count that matches either side's text length moves on to the next line; any
        // other count completes the current line through its WordOutPut and leaves StepNum alone.
        var typed = CastUtil.ParseInt(GameDB.Instance.PlayerKVProxy.Get(PlayerKVProxy.KVKey.EachTalkingWordsLength), 0);
        if (typed == view.TalkAText.Value.Length || typed == view.TalkBText.Value.Length)
        {
            view.TalkAText.GameObject.SetActive(false);
            view.TalkBText.GameObject.SetActive(false);
            StepNum++;
            OnStartTalking();
            return;
        }
        var current = mlist[StepNum] == LeftSpeaker ? view.TalkAText : view.TalkBText;
        current.GetComponent<WordOutPut>()?.OnFinish();
    }
}
