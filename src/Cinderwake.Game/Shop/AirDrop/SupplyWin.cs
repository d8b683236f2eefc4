using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>
/// The air-drop offer: a supply box (the day's first drops) or a handful of diamonds for one video. Its close button
/// shows two seconds after it opens. A drop is paid once, and only while the day has one left.
/// </summary>
public sealed class SupplyWin : UIWindow
{
    public const string Path = "Builds/Hall/mianfeizuanshi";
    public const float CloseDelay = 2f;

    private int _sullpyDiamondNum;
    private bool mIsPaid;
    private int mShowing;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public SupplyBhvr? View => _mUIRes as SupplyBhvr;

    public int DiamondNum => _sullpyDiamondNum;

    public bool IsCanHide => _isCanHide;

    private static PlayerSupplyProxy Drops => GameDB.Instance.PlayerSupplyProxy;

    public static bool GetIsBox() => GameDB.Instance.PlayerSupplyProxy.GetIsBox();

    public void ShowByEnter(bool isEnter) => Show();

    public override void OnSetBehavior()
    {
        var view = View!;
        view.CloseButton.OnClick.AddListener(OnClickClose);
        view.FreeButton.OnClick.AddListener(OnClickFreeButton);
        view.FreeButton.Interactable = true;
        _sullpyDiamondNum = RollDiamonds();
        var box = GetIsBox();
        view.SupplyDiamondIcon.GameObject.SetActive(!box);
        view.SupplyBoxIcon.GameObject.SetActive(box);
        view.SupplyTypeText.Value = LanguageUtil.GetLanguage(box ? "Kongtou_01" : "Kongtou_02");
        _isCanHide = false;
        view.CloseButton.GameObject.SetActive(false);
        view.DelayDo(
            CloseDelay,
            () =>
            {
                _isCanHide = true;
                view.CloseButton.GameObject.SetActive(true);
            }
        );
    }

    /// <summary>
    /// The least diamonds plus a whole number of fives, up to the most. Tuning that puts the most below the least
    /// offers the least: there is no step to take.
    /// </summary>
    internal static int RollDiamonds()
    {
        var steps = Math.Max(0, (AppConst.SupplyDiamondMax - AppConst.SupplyDiamondMin) / 5);
        return AppConst.SupplyDiamondMin + 5 * RandomUtil.RandomIndex(steps + 1);
    }

    protected override void OnShow()
    {
        base.OnShow();
        mShowing++;
        mIsPaid = false;
        var box = GetIsBox();
        TDStatistics.TriggerAdButtonShow(box ? EVideoType.SupplyBox : EVideoType.Supply);
        View?.SuperGameObject.SetActive(true);
        var showing = mShowing;
        GameDB.Instance.PlayerPopAdsProxy.CheckPopAdsCount(
            EPopAdsType.EquipBox,
            () =>
            {
                // The forced video only for this same offer, still open, unpaid and with no video running.
                if (showing == mShowing && IsActive && !mIsPaid && !GameDB.Instance.PlayerVideoProxy.IsRunning)
                    OnClickFreeButton();
            }
        );
    }

    public void OnClickFreeButton()
    {
        if (mIsPaid || GameDB.Instance.PlayerVideoProxy.IsRunning)
            return;
        var type = GetIsBox() ? EVideoType.SupplyBox : EVideoType.Supply;
        var showing = mShowing;
        GameDB.Instance.PlayerVideoProxy.ShowVideo(
            type,
            () =>
            {
                if (showing == mShowing)
                    BuySupplyComplete();
            },
            null,
            null,
            true
        );
    }

    public void BuySupplyComplete()
    {
        if (mIsPaid)
            return;
        var box = GetIsBox();
        if (!Drops.ClaimDrop(_sullpyDiamondNum, View?.SupplyDiamondIcon.Transform.Position ?? default))
            return;
        mIsPaid = true;
        if (!box && View is { } view)
        {
            view.SupplyTypeText.Value =
                "X"
                + _sullpyDiamondNum.ToString(CultureInfo.InvariantCulture)
                + " "
                + LanguageUtil.GetLanguage("itemBase_1002");
            view.FreeButton.Interactable = false;
        }
        Hide();
    }

    public void OnClickClose()
    {
        if (!_isCanHide)
            return;
        GameDB.Instance.PlayerPopAdsProxy.AddPopAdsCount(EPopAdsType.EquipBox);
        Hide();
    }

    protected override void OnHide()
    {
        base.OnHide();
        mShowing++;
        if (Drops.GetSupplyNum() > 0)
            Drops.BeginShowTimer();
    }
}
