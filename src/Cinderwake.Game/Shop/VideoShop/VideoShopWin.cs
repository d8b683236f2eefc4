/*
 * Shows the video shop and redraws it whole on each show and each refresh event. Both paths meet
 * in OnRefreshView, which has every cell reload itself by its place in the list, then sets the
 * day's video count and the title. The window keeps no state of its own: everything is read again
 * from the config and the player's record.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>The video shop: rewards that today's watched videos unlock, each claimed once a day.</summary>
public sealed class VideoShopWin : UIWindow
{
    public const string Path = "Builds/videoshop/videoshop";

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents =>
        new(StringComparer.Ordinal) { [EventName.EVENT_REFRESH_VIDEO_SHOP] = OnRefreshView };

    public VideoShopBhvr? View => _mUIRes as VideoShopBhvr;

    public override void OnSetBehavior() => View!.CloseButton.OnClick.AddListener(OnClickCloseButton);

    protected override void OnShow()
    {
        base.OnShow();
        // The handler ignores its arguments, so an empty array serves for a direct call.
        OnRefreshView([]);
    }

    public void OnClickCloseButton() => Hide();

    public void OnRefreshView(object[] args)
    {
        if (View is not { } view)
            return;
        RefreshItemView(view);
        SetVideoNum(view);
        view.TitleText.Value = LanguageUtil.GetLanguage("VedioShopName");
    }

    private static void RefreshItemView(VideoShopBhvr view)
    {
        // The view's cell list sets how many rewards can appear; cell i shows id i + 1, so the
        // list's order is the shop's order.
        for (var i = 0; i < view.ShopVideoItemList.Count; i++)
            view.ShopVideoItemList[i].ShowByIndex(i);
    }

    private static void SetVideoNum(VideoShopBhvr view) =>
        view.VideoNumText.Value = string.Format(
            CultureInfo.InvariantCulture,
            LanguageUtil.GetLanguage("VedioTips_01"),
            GameDB.Instance.PlayerVideoShopProxy.GetDailyWatchVideoNum().ToString(CultureInfo.InvariantCulture)
        );
}
