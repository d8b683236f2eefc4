/*
 * Shows a text with two buttons and runs the caller's callback for the one pressed. ShowByContent
 * stores the request in fields, and ApplyContent copies it to the view from the callback given to
 * Show. Both click handlers end in Hide.
 */
using Cinderwake.Core;

namespace Cinderwake.UI;

/// <summary>The confirmation box whose two button labels the caller may change; labels not given stay as they were.</summary>
public sealed class MessageCloseTwoBtnWin : UIWindow
{
    protected override bool SoundsAsPopUp => true;

    private Action? mConfimAction;
    private Action? mCloseAction;
    private string mContent = "";
    private string? mConfirmStr;
    private string? mCloseStr;

    public override string UIPath => "Builds/message/MessageClose 1";

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new();

    public MessageCloseTwoBtnBhvr? mUIRes => _mUIRes as MessageCloseTwoBtnBhvr;

    public override void OnSetBehavior()
    {
        mUIRes?.CloseButton?.OnClick.AddListener(OnClickClose);
        mUIRes?.ConfirmButton?.OnClick.AddListener(OnClickConfirm);
    }

    public void ShowByContent(
        string content,
        Action? confirmAction,
        Action? closeAction,
        string? confirmStr,
        string? closeStr
    )
    {
        mConfimAction = confirmAction;
        mCloseAction = closeAction;
        mContent = content;
        mConfirmStr = confirmStr;
        mCloseStr = closeStr;
        // The fields are filled before this call because ApplyContent takes no arguments and reads
        // them when the callback runs.
        Show(_ => ApplyContent());
    }

    private void ApplyContent()
    {
        var view = mUIRes;
        if (view is null)
            return;
        if (view.ConentText is not null)
            view.ConentText.Value = mContent;
        // A null label skips the write, while an empty string is written and blanks the button.
        if (mConfirmStr is not null && view.ConfirmText is not null)
            view.ConfirmText.Value = mConfirmStr;
        if (mCloseStr is not null && view.CloseText is not null)
            view.CloseText.Value = mCloseStr;
    }

    public void OnClickClose()
    {
        // The callback runs before the box hides; a null one just closes it.
        mCloseAction?.Invoke();
        Hide();
    }

    public void OnClickConfirm()
    {
        mConfimAction?.Invoke();
        Hide();
    }

    public override void Hide() => OnlyHide();
}
