/*
 * Asks before a batch containing new equipment is decomposed. OnSetBehavior wires the buttons, and
 * OnShow writes the texts on each showing, so they follow the current language. Closing only hides
 * the box; confirming hides it and then calls the batch window.
 */
using Cinderwake.Core;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Decompose;

namespace Cinderwake.UI;

/// <summary>Confirms decomposing equipment that is still new.</summary>
public sealed class MessageWithNewEquipWin : UIWindow
{
    protected override bool SoundsAsPopUp => true;

    /// <summary>The quoted, red words for new equipment that the confirmation names, in the player's language.</summary>
    public static string NewEquipWord =>
        DecomposeConfirmTexts.Word("<Color=\"#FF2500\">", "DeComposeNewEquipWord", "</Color>", true);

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
        // Unlike the null-tolerant wiring above, this needs a loaded view of the matching type, or
        // the field reads below throw.
        var view = mUIRes!;
        DecomposeConfirmTexts.Fill(
            view.TitleText,
            view.ButtonText,
            view.MessageText,
            "DeComposeNewEquip",
            NewEquipWord
        );
    }

    private void OnClickConfirm()
    {
        Hide();
        // With no batch window to be had, confirming does no more than hide the box.
        PanelManager.Live.GetWindow<DecomposeBatchWin1>()?.mDecompose();
    }
}
