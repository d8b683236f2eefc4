using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.Sdk;

namespace Cinderwake.UI;

/// <summary>
/// The one-off compensation after a balance update (levels or perks). Get marks it received before granting, so a
/// failure while granting cannot offer it twice, grants with the fly effect and, when the experience raised the
/// level, hands the pop-up queue over to the level-up window.
/// </summary>
public sealed class NewVersionCompensationWin : UIWindow
{
    private List<BaseItem> mRewards = [];
    private NewVersionCompensationType mType;

    public override string UIPath => "Builds/gengxinbuchang/UpdateConfirm";

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new();

    public NewVersionCompensationBhvr? mUIRes => _mUIRes as NewVersionCompensationBhvr;

    public IReadOnlyList<BaseItem> Rewards => mRewards;

    public override void OnSetBehavior() => mUIRes?.GetButton?.OnClick.AddListener(OnClickGet);

    /// <summary>The pop-up queue's entry: the first value is the compensation type (1 levels, 2 perks).</summary>
    public void ShowByBegin(List<object> param)
    {
        mType =
            param.Count > 0
                ? (NewVersionCompensationType)
                    Convert.ToInt32(param[0], System.Globalization.CultureInfo.InvariantCulture)
                : NewVersionCompensationType.None;
        Show();
    }

    protected override void OnShow()
    {
        base.OnShow();
        var view = mUIRes!;
        if (view.Title is not null)
            view.Title.Value = LanguageUtil.GetLanguage(
                "CompensateTips_0" + ((int)mType).ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
        // A part the player is owed nothing of is left out rather than shown as x0.
        mRewards = (
            mType == NewVersionCompensationType.PerksChange
                ? LogicUtil.NewVersionCompensation1()
                : LogicUtil.NewVersionCompensation()
        ).FindAll(reward => reward.value > 0);
        for (var a = 0; a < view.Rewards.Count; a++)
            view.Rewards[a].UpdateData(a < mRewards.Count ? mRewards[a] : null);
    }

    public void OnClickGet()
    {
        var db = GameDB.Instance;
        var key =
            mType == NewVersionCompensationType.PerksChange
                ? PlayerKVProxy.KVKey.IsGetNewVersionCompensation1
                : PlayerKVProxy.KVKey.IsGetNewVersionCompensation;
        db.PlayerKVProxy?.Set(key, "1");
        var before = (int)(db.PlayerBaseProxy?.Level ?? 0);
        var from = mUIRes?.GetButton?.Transform.Position ?? default;
        foreach (var reward in mRewards)
            LogicUtil.AddItem(
                reward.id,
                reward.value,
                TDStatistics.ResouceChangeReason.NewVersionCompensation,
                true,
                from,
                false
            );
        var after = (int)(db.PlayerBaseProxy?.Level ?? 0);
        if (after > before)
        {
            PanelManager.Live.GetWindow<LevelUpWin>()?.ShowByPrevLevel(before, after, null);
            db.PlayerBeginProxy?.ReplaceViewName((int)ViewName.NewVersionCompensation, (int)ViewName.LevelUp);
        }
        Hide();
    }
}
