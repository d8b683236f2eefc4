using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>Every idle skill of the table with its level, cool-down and description.</summary>
public sealed class MiniSkillDetailWin : UIWindow
{
    public const string Path = "Builds/sgame/jinenginfo";

    private MiniSkillDetailBhvr? View => _mUIRes as MiniSkillDetailBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public override void OnSetBehavior() => View!.CloseButton.OnClick.AddListener(OnClickClose);

    protected override void OnShow()
    {
        base.OnShow();
        if (View is not { } view)
            return;
        var ids = GameConfigManager.Instance.CfgFangZhiSkill.Dic.Values.Select(r => r.id).ToList();
        for (var k = 0; k < view.ItemViews.Length; k++)
        {
            var shown = k < ids.Count;
            view.ItemViews[k].GameObject.SetActive(shown);
            if (shown)
                view.ItemViews[k].UpdateData(ids[k]);
        }
    }

    public void OnClickClose() => Hide();
}
