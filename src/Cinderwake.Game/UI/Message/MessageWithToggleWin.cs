using Cinderwake.Core;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Decompose;

namespace Cinderwake.UI;

/// <summary>Confirms decomposing purple equipment in a batch.</summary>
public sealed class MessageWithToggleWin : UIWindow
{
    public const string PurpleWord = "<color=\"#AB32BA\">\"紫色\"</color>";

    public override string UIPath => "Builds/message/Messagechaijie";

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new();

    public MessageWithToggleBhvr? mUIRes => _mUIRes as MessageWithToggleBhvr;

    public override void OnSetBehavior()
    {
        mUIRes?.CancleButton?.OnClick.AddListener(Hide);
        mUIRes?.ConfirmButton?.OnClick.AddListener(OnClickConfirm);
    }

    public void ShowByData() => Show();

    protected override void OnShow()
    {
        base.OnShow();
        var view = mUIRes!;
        if (view.TitleText is not null)
            view.TitleText.Value = LanguageUtil.GetLanguage("DeComposeTitle");
        if (view.ButtonText is not null)
            view.ButtonText.Value = LanguageUtil.GetLanguage("DeComposeMakesure");
        if (view.ContentText is not null)
            view.ContentText.Value = string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                LanguageUtil.GetLanguage("DeComposePurple"),
                PurpleWord
            );
    }

    private void OnClickConfirm()
    {
        PanelManager.Live.GetWindow<DecomposeBatchWin1>()?.mIsNewEquip();
        Hide();
    }
}
