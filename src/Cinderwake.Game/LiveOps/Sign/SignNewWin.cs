/*
 * Connects the buttons of SignNewBhvr to PlayerSignProxy and redraws the view from that proxy's
 * state. OnSetBehavior adds the listeners, OnShow refreshes and then runs CheckTDInfo, and
 * EVENT_REFRESH_SIGN_VIEW runs RefreshUI again while the window listens. The window stores no sign
 * state itself, so each refresh asks the proxy anew. Leaving by the close or single button while a
 * video offer is visible raises the SignDouble count, which CheckPopAdsCount looks at on the next
 * show.
 */
using System.Collections;
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.LiveOps;

/// <summary>
/// The seven-day sign-in window: today's reward once, or twice after a video, and once more after a video
/// following a single sign. A player who has not signed looks at it for two seconds before it can be closed.
/// </summary>
public sealed class SignNewWin : UIWindow
{
    public const string Path = "Builds/sign/signNew";
    public const float CloseDelaySeconds = 2f;

    /// <summary>
    /// Null while the window's resource is missing or of another type; RefreshUI, GetItemPosition
    /// and VideoOfferShown each handle that.
    /// </summary>
    private SignNewBhvr? View => _mUIRes as SignNewBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents =>
        new(StringComparer.Ordinal) { [EventName.EVENT_REFRESH_SIGN_VIEW] = RefreshUI };

    private static PlayerSignProxy Sign => GameDB.Instance.PlayerSignProxy;

    private static PlayerPopAdsProxy PopAds => GameDB.Instance.PlayerPopAdsProxy;

    public void ShowByPop(List<object>? values) => Show();

    public override void OnSetBehavior()
    {
        // Needs the view to be loaded already, as the listeners are attached straight to its
        // buttons.
        var view = View!;
        view.CloseButton.OnClick.AddListener(OnClickCloseButton);
        view.SignDoubleButton.OnClick.AddListener(OnClickSignDoubleButton);
        view.SignExtraButton.OnClick.AddListener(OnClickSignExtraButton);
        view.SignDoubleDisableButton.OnClick.AddListener(OnClickDisableButton);
        view.SignExtraDisableButton.OnClick.AddListener(OnClickDisableButton);
        view.SignSingleButton.OnClick.AddListener(OnClickSignSingleButton);
        view.SignSingleDisableButton.OnClick.AddListener(() => { });
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Refreshing comes first because it gives the cells their indices. CheckTDInfo may press
        // the double button, and GetItemPosition then searches the cells by index.
        RefreshUI([]);
        CheckTDInfo();
    }

    public void RefreshUI(object[] args)
    {
        if (View is not { } view)
            return;
        ShowSignItem(view);
        ShowAccumulateSignDays(view);
        SetSignButton(view);
        ShowCloseAni(view);
    }

    private static void ShowAccumulateSignDays(SignNewBhvr view) =>
        view.AccumulateSignDaysText.Value = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            LanguageUtil.GetLanguage("SignTitle_01"),
            Sign.GetAccumulateSignDays()
        );

    private static void ShowSignItem(SignNewBhvr view)
    {
        for (var i = 0; i < view.SignItemList.Count; i++)
            view.SignItemList[i].SetData((uint)i);
    }

    /// <summary>
    /// The single pair follows IsSignedToday, while the four video buttons follow the sign state,
    /// at most one of them active. After a single sign with the extra still open, the disabled
    /// single button and the active extra button show together.
    /// </summary>
    private static void SetSignButton(SignNewBhvr view)
    {
        var signed = Sign.IsSignedToday;
        view.SignSingleButton.GameObject.SetActive(!signed);
        view.SignSingleDisableButton.GameObject.SetActive(signed);
        var state = Sign.GetTodaySignState();
        // With no state yet, the four video buttons keep whatever visibility they had.
        if (state == SignState.None)
            return;
        view.SignDoubleButton.GameObject.SetActive(state == SignState.CanSignSingleAndDouble);
        view.SignExtraButton.GameObject.SetActive(state == SignState.CanSignExtra);
        view.SignDoubleDisableButton.GameObject.SetActive(state == SignState.CanNotSignAndLastSignIsDouble);
        view.SignExtraDisableButton.GameObject.SetActive(state == SignState.CanNotSignAndLastSignIsExtra);
    }

    /// <summary>
    /// A player who has signed gets the close button at once. Otherwise it is hidden for
    /// CloseDelaySeconds, and each refresh before signing starts the delay over.
    /// </summary>
    private static void ShowCloseAni(SignNewBhvr view)
    {
        if (Sign.IsSignedToday)
        {
            view.CloseButton.GameObject.SetActive(true);
            return;
        }
        // Drops a delay left from an earlier refresh, which would otherwise show the button before
        // the new two seconds are over.
        view.StopAllRoutines();
        view.CloseButton.GameObject.SetActive(false);
        view.StartRoutine(ShowCloseLater(view));
    }

    private static IEnumerator ShowCloseLater(SignNewBhvr view)
    {
        yield return new WaitForSeconds(CloseDelaySeconds);
        view.CloseButton.GameObject.SetActive(true);
        view.StopAllRoutines();
    }

    /// <summary>
    /// Reports the shown video offer; once enough offers were declined, the double-sign button presses itself 0.3 s
    /// later.
    /// </summary>
    private void CheckTDInfo()
    {
        // Runs from OnShow and not from RefreshUI, so refreshing an open window does not report
        // the offer again.
        switch (Sign.GetTodaySignState())
        {
            case SignState.CanSignExtra:
                TDStatistics.TriggerAdButtonShow(EVideoType.SignInExtra);
                break;
            case SignState.CanSignSingleAndDouble:
                TDStatistics.TriggerAdButtonShow(EVideoType.SignIn);
                break;
        }
        PopAds.CheckPopAdsCount(EPopAdsType.SignDouble, OnClickSignDoubleButton);
    }

    /// <summary>Where the reward flies from: today's cell, else the first cell.</summary>
    public Vector3 GetItemPosition()
    {
        // Without a view or cells there is no position to take, and the zero vector stands in.
        if (View is not { } view || view.SignItemList.Count == 0)
            return Vector3.Zero;
        foreach (var cell in view.SignItemList)
            if (Sign.CheckIsTodaySignIndex(cell.Index))
                return cell.Transform.Position;
        return view.SignItemList[0].Transform.Position;
    }

    /// <summary>
    /// Reads the offer from the buttons' own active flags, so it reflects the last SetSignButton
    /// call and not a fresh look at the proxy.
    /// </summary>
    private bool VideoOfferShown() =>
        View is { } view && (view.SignDoubleButton.GameObject.ActiveSelf || view.SignExtraButton.GameObject.ActiveSelf);

    public void OnClickSignSingleButton()
    {
        // Signs only if today is still open. The offer is checked after DoSign, so a refresh
        // raised during the call is already reflected in the buttons.
        if (!Sign.IsSignedToday)
            Sign.DoSign(GetItemPosition(), true);
        if (VideoOfferShown())
            PopAds.AddPopAdsCount(EPopAdsType.SignDouble);
        Hide();
    }

    /// <summary>
    /// Passes false where the single sign passes true; the extra button makes the same call, and
    /// the proxy is left to tell the two apart.
    /// </summary>
    public void OnClickSignDoubleButton() => Sign.DoSign(GetItemPosition(), false);

    public void OnClickSignExtraButton() => Sign.DoSign(GetItemPosition(), false);

    private static void OnClickDisableButton() => UITools.ShowToastByKey("SignTitle_02");

    public void OnClickCloseButton()
    {
        // Closing with an offer on screen counts as declining it, just as taking the single sign
        // does.
        if (VideoOfferShown())
            PopAds.AddPopAdsCount(EPopAdsType.SignDouble);
        Hide();
    }
}
