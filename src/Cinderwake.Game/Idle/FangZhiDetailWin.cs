/*
 * Shows the stored idle energy as "energy/cap". The text is written on showing and again at each
 * EVENT_GAME_MAIN_DIAMOND, both through OnPrivilegeChange, which reads the proxy afresh and
 * ignores its arguments.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>The idle energy gathered against its cap.</summary>
public sealed class FangZhiDetailWin : UIWindow
{
    public const string Path = "Builds/fangzhi/powerinfo";

    /// <summary>
    /// Null unless the loaded view is of this type; OnSetBehavior needs it, while OnPrivilegeChange
    /// passes over a missing one.
    /// </summary>
    private FangZhiDetailBhvr? View => _mUIRes as FangZhiDetailBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents =>
        new(StringComparer.Ordinal) { [EventName.EVENT_GAME_MAIN_DIAMOND] = OnPrivilegeChange };

    public override void OnSetBehavior() => View!.CloseButton.OnClick.AddListener(OnClickClose);

    protected override void OnShow()
    {
        base.OnShow();
        OnPrivilegeChange([]);
    }

    public void OnPrivilegeChange(object[] args)
    {
        if (View is { } view)
            view.GymText.Value =
                GameDB.Instance.PlayerFangZhiProxy.Energy.ToString(CultureInfo.InvariantCulture)
                + "/"
                + AppConst.FangZhiEnergyMax.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickClose() => Hide();
}
