/*
 * Shows the player's profile and opens the rename and gift-code windows. OnSetBehavior wires the
 * buttons, and OnShow fills the view from the player proxy and the local record. Level, experience
 * and id are written only in OnShow, while the name is also rewritten when ChangeNameWin triggers
 * its change event.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>The profile: name, level and experience, the id, rename and gift code; closing it uploads the settings.</summary>
public sealed class RoleInfoWin : UIWindow
{
    public const string Path = "Builds/roleinfo/roleinfo";

    private RoleInfoBhvr? View => _mUIRes as RoleInfoBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents =>
        new(StringComparer.Ordinal) { [EventName.EVENT_CHAR_NAME_CHANGE] = UpdateCharName };

    public override void OnSetBehavior()
    {
        var view = View!;
        view.ChangeNameButton.OnClick.AddListener(OnClickChangeName);
        view.EnterButton.OnClick.AddListener(OnClickEnterName);
        view.CloseButton.OnClick.AddListener(Hide);
    }

    public void OnClickChangeName() => PanelManager.Live.GetWindow<ChangeNameWin>()?.Show();

    /// <summary>The gift-code entry.</summary>
    public void OnClickEnterName() => WindowLinks.Show("GiftCodeWin");

    protected override void OnShow()
    {
        base.OnShow();
        var view = View!;
        var player = GameDB.Instance.PlayerBaseProxy;
        UpdateCharName([]);
        view.LevelText.Value = player.Level.ToString(CultureInfo.InvariantCulture);
        var current = player.CurrentLevelExp;
        var need = player.LevelUpNeedExp;
        // The text is blank only when both numbers are zero; zero progress towards a real
        // requirement still shows both.
        view.ExpText.Value =
            current == 0 && need == 0
                ? ""
                : StringUtil.FormatNumberToString(current) + "/" + StringUtil.FormatNumberToString(need);
        // The maximum level fills the slider whatever the experience numbers are, and the check on
        // need keeps a zero requirement out of the division.
        view.LevelSlider.Value =
            player.IsAchieveMaxLevel ? 1f
            : need > 0 ? (float)(current / need)
            : 0f;
        // A missing record and an id of 0 are treated alike: both show the localized text instead
        // of a converted id.
        var uid = ClientDataManager.Instance.SimpleData?.Uid ?? 0;
        view.UidText.Value =
            "ID:" + (uid == 0 ? LanguageUtil.GetLanguage("UidInexistence") : LogicUtil.ConvertBase32Cid(uid));
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (ServerDB.Exists)
            ServerDB.Instance.SendSetting();
    }

    /// <summary>
    /// Serves both the event and OnShow, which passes an empty array since the arguments are
    /// unused.
    /// </summary>
    private void UpdateCharName(object[] args)
    {
        if (View is { } view)
            view.CharNameText.Value = PlayerSimpleData.ShownCharName(ClientDataManager.Instance.SimpleData?.CharName);
    }
}
