using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;

namespace Cinderwake.Hall.JumpStage;

/// <summary>
/// Shown in the battle after a skip: what the skipped stages paid, kept with the run's drops until the settlement.
/// Its button leads on to the skipped stages' skill picks.
/// </summary>
public sealed class JumpStageRewardWin : UIWindow
{
    public const string Path = "Builds/tiaoguan/tiaoguanjiangli";

    private List<BaseItem> mDropList = [];

    private JumpStageRewardBhvr? View => _mUIRes as JumpStageRewardBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public IReadOnlyList<BaseItem> DropList => mDropList;

    public override void OnSetBehavior()
    {
        var view = View!;
        view.GetButton.OnClick.AddListener(OnClickGetButton);
        view.RewardScrollRect.SetGetDataAction(GetData);
    }

    public object? GetData(int index) => index >= 0 && index < mDropList.Count ? mDropList[index] : null;

    protected override void OnShow()
    {
        base.OnShow();
        mDropList = GameDB.Instance.PlayerBattleProxy.GetDropItemList(false);
        var list = View!.RewardScrollRect;
        list.totalCount = mDropList.Count;
        list.RefillCells(0);
    }

    public void OnClickGetButton()
    {
        if (IsClosing || !IsActive)
            return;
        Hide();
        PanelManager.Live.GetWindow<JumpStageSkillWin>()?.Show();
    }
}
