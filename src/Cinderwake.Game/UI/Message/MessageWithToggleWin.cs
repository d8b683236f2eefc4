/*
 * Asks before purple equipment goes into a batch decompose. OnShow fills the title, button and
 * message from the language table, with PurpleWord set into the message. Cancel only hides the
 * box, while confirm passes control to the batch window first.
 */
using Cinderwake.Core;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Decompose;

namespace Cinderwake.UI;

/// <summary>Confirms decomposing purple equipment in a batch.</summary>
public sealed class MessageWithToggleWin : UIWindow
{
    protected override bool SoundsAsPopUp => true;

    /// <summary>The quoted, purple word for the quality, in the player's language.</summary>
    public static string PurpleWord =>
        DecomposeConfirmTexts.Word("<color=\"#AB32BA\">", "DeComposePurpleWord", "</color>", false);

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
        // The view must be loaded and of the matching type by now; a null here throws on the next
        // line.
        var view = mUIRes!;
        DecomposeConfirmTexts.Fill(view.TitleText, view.ButtonText, view.ContentText, "DeComposePurple", PurpleWord);
    }

    private void OnClickConfirm()
    {
        // The batch window's step runs while this box is still open, and Hide follows even when
        // there is no such window.
        PanelManager.Live.GetWindow<DecomposeBatchWin1>()?.mIsNewEquip();
        Hide();
    }
}
