using Cinderwake.Core;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Decompose;

namespace Cinderwake.UI;

/// <summary>Confirms decomposing equipment that is still new.</summary>
public sealed class MessageWithNewEquipWin : UIWindow
{
    public const string NewEquipWord = "<Color=\"#FF2500\">\"新装备\" </Color>";

    public override string UIPath => "Builds/message/Messagechaijie 1";

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new();

    public MessageWithNewEquipBhvr? mUIRes => _mUIRes as MessageWithNewEquipBhvr;

    public override void OnSetBehavior()
    {
        mUIRes?.CloseButton?.OnClick.AddListener(Hide);
        mUIRes?.ConfirmButton?.OnClick.AddListener(OnClickConfirm);
    }

    public void mShow() => Show();

    protected override void OnShow()
    {
        base.OnShow();
        var view = mUIRes!;
        if (view.TitleText is not null)
            view.TitleText.Value = LanguageUtil.GetLanguage("DeComposeTitle");
        if (view.ButtonText is not null)
            view.ButtonText.Value = LanguageUtil.GetLanguage("DeComposeMakesure");
        if (view.MessageText is not null)
            view.MessageText.Value = string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                LanguageUtil.GetLanguage("DeComposeNewEquip"),
                NewEquipWord
            );
    }

    private void OnClickConfirm()
    {
        Hide();
        PanelManager.Live.GetWindow<DecomposeBatchWin1>()?.mDecompose();
    }
}
