using Cinderwake.Core;

namespace Cinderwake.UI;

/// <summary>
/// The general confirmation box: a text, a confirm and a close button. The latest request wins whole: its text and
/// its callbacks, also when it arrives while the box is still loading for an earlier one.
/// </summary>
public class MessageCloseWin : UIWindow
{
    protected override bool SoundsAsPopUp => true;

    protected Action? mConfimAction;
    protected Action? mCloseAction;
    protected string mContent = "";

    /// <summary>Closing keeps the template; a subclass may clear it in its <see cref="OnSetBehavior"/>.</summary>
    protected new bool mIsOnlyHide = true;

    public override string UIPath => "Builds/message/MessageClose";

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new();

    public MessageCloseBhvr? mUIRes => _mUIRes as MessageCloseBhvr;

    public string Content => mContent;

    public override void OnSetBehavior()
    {
        mUIRes?.CloseButton?.OnClick.AddListener(OnClickClose);
        mUIRes?.ConfirmButton?.OnClick.AddListener(OnClickConfirm);
    }

    public void ShowByContent(string content, Action? confirmAction, Action? closeAction)
    {
        mConfimAction = confirmAction;
        mCloseAction = closeAction;
        mContent = content;
        Show(_ => ApplyContent());
    }

    protected virtual void ApplyContent()
    {
        if (mUIRes?.ConentText is { } text)
            text.Value = mContent;
    }

    public void OnClickClose()
    {
        mCloseAction?.Invoke();
        Hide();
    }

    public void OnClickConfirm()
    {
        mConfimAction?.Invoke();
        Hide();
    }

    public override void Hide()
    {
        if (mIsOnlyHide)
            OnlyHide();
        else
            base.Hide();
    }
}
