/*
 * Puts the agreement question to the player and reads or writes the stored acceptance. Show hands
 * the caller's two callbacks to the dialog, OnShow fills the text and wires links and buttons, and
 * a button press goes through Answer to the matching callback. A link only opens
 * PrivacyDetailDialog and leaves the question open. Answering stores nothing by itself: IsAgree
 * changes only after SaveAgree is called.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Sdk;

/// <summary>The consent to the user agreement and the privacy policy, with a link to each; it answers once.</summary>
public sealed class PrivacyDialog : SimpleUI<PrivacyDialog>
{
    public static string PrefabPath = "Builds/Start/PrivacyDialog";
    public const string PolicyFile = "policy";
    public const string UserHref = "user";
    public const string PrivacyHref = "privacy";
    public const string BodyText =
        "感谢您对我们游戏的支持，我们非常重视您的个人信息和隐私保护，在体验我们的游戏前请仔细阅读完整版<a href={0}>[游戏用户协议]</a>和<a href={1}>[隐私保护条款]</a>。";
    public const string UserAgreementCaption = "用户协议";
    public const string PrivacyPolicyCaption = "隐私政策";
    public const string UserAgreementUrl = "/index/kvtr_agreement.html";
    public const string PrivacyPolicyUrl = "/index/kvtr_privacy.html";

    /// <summary>The consent text in the player's language, with the two link targets as {0} and {1}.</summary>
    public string BodyFormat = BodyText;

    /// <summary>The page viewer's captions in the player's language.</summary>
    public string UserCaption = UserAgreementCaption;
    public string PrivacyCaption = PrivacyPolicyCaption;

    public HyperlinkText? Text;
    public Button? ButtonYes;
    public Button? ButtonNo;

    public Action? OnClickYes;
    public Action? OnClickNo;

    /// <summary>
    /// SaveAgree writes "1", which parses to a non-zero number and so counts as agreed; 0 is both
    /// the fallback and the refusal value.
    /// </summary>
    public static bool IsAgree() => CastUtil.ParseInt(StorageUtil.Load(PolicyFile), 0) != 0;

    public static void SaveAgree() => StorageUtil.Save(PolicyFile, "1");

    /// <summary>Shows the consent; false when its template cannot be created.</summary>
    public static bool Show(Action onClickYes, Action onClickNo)
    {
        if (Instance is not { } dialog)
            return false;
        dialog.OnClickYes = onClickYes;
        dialog.OnClickNo = onClickNo;
        dialog.Show();
        return true;
    }

    protected override void OnShow()
    {
        if (Text is not null)
        {
            // The link targets become "user" and "privacy", the very strings OnHref compares, so a
            // translated BodyFormat must keep {0} on the agreement link and {1} on the policy
            // link.
            Text.SetText(
                string.Format(System.Globalization.CultureInfo.InvariantCulture, BodyFormat, UserHref, PrivacyHref)
            );
            Text.OnHrefClick.AddListener(OnHref);
        }
        ButtonYes?.OnClick.AddListener(() => Answer(OnClickYes));
        ButtonNo?.OnClick.AddListener(() => Answer(OnClickNo));
    }

    private void OnHref(string href)
    {
        if (href == UserHref)
            OnClickUserAgreement();
        else if (href == PrivacyHref)
            OnClickPrivacyPolicy();
    }

    public void OnClickUserAgreement()
    {
        Log.Debug("User");
        PrivacyDetailDialog.Show(UserCaption, UserAgreementUrl);
    }

    public void OnClickPrivacyPolicy()
    {
        Log.Debug("Privacy");
        PrivacyDetailDialog.Show(PrivacyCaption, PrivacyPolicyUrl);
    }

    private void Answer(Action? taken)
    {
        // Cleared before hiding, so a second press passes null and runs nothing; taken already
        // holds the chosen callback.
        OnClickYes = null;
        OnClickNo = null;
        Hide();
        // Waiting for the end of the frame lets Hide and the click handling finish before the
        // caller's next step runs.
        if (taken is not null)
            CoroutineUtil.StartDelayExec(new WaitForEndOfFrame(), taken);
    }

    protected override void OnHide()
    {
        // OnShow adds listeners at each showing; left in place, they would make one link click
        // open its page twice after a reshow.
        Text?.RemoveListeners();
        ButtonYes?.OnClick.RemoveAllListeners();
        ButtonNo?.OnClick.RemoveAllListeners();
    }
}
