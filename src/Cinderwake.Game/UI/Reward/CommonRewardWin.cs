using Cinderwake.Core;

namespace Cinderwake.UI;

/// <summary>
/// Shows granted rewards together in a list; Get runs the caller's action, flies every item from the button to its
/// counter, then closes. It grants nothing itself.
/// </summary>
public sealed class CommonRewardWin : UIWindow
{
    private List<BaseItem> mItems = [];
    private Action? mGetAction;

    public override string UIPath => "Builds/commonreward/gongxihuode";

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new();

    public CommonRewardBhvr? mUIRes => _mUIRes as CommonRewardBhvr;

    public IReadOnlyList<BaseItem> Items => mItems;

    public override void OnSetBehavior()
    {
        mUIRes?.GetButton?.OnClick.AddListener(OnClickGet);
        mUIRes?.ScrollRect?.SetGetDataAction(index => index >= 0 && index < mItems.Count ? mItems[index] : null);
    }

    public void ShowByReward(List<BaseItem> items, Action? get)
    {
        mItems = items ?? [];
        mGetAction = get;
        Show();
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (mUIRes?.ScrollRect is not { } list)
            return;
        list.totalCount = mItems.Count;
        list.RefillCells(0);
    }

    public void OnClickGet()
    {
        var action = mGetAction;
        mGetAction = null;
        action?.Invoke();
        var from = mUIRes?.GetButton?.Transform.Position ?? default;
        foreach (var item in mItems)
            FlyEffect.Fly(item.id, item.value, from, null);
        Hide();
    }
}
