/*
 * Draws one slot of the accessory shop and starts its purchase. ShowByIndex is the entry point: it
 * stores the slot, asks the shop proxy which offer is there today and lets SetView fill the
 * widgets. SetView either shows the empty state or fills name, icon, price, buttons and skin
 * progress. A click goes to the proxy with the stored id and index, so ShowByIndex has to run
 * before a click means anything. Widgets are optional, and a missing one is skipped.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>One of the accessory shop's four offers: the fragment, its pack size, the skin's progress and the price or tag.</summary>
public sealed class AccessoryItemView : UIComponent
{
    public Text? TitleText;
    public Image? ItemImage;
    public Image? ColorImage;
    public Text? NumText;
    public Text? PriceText;
    public Button? BuyButton;
    public Button? FreeButton;
    public Button? WatchButton;
    public Button? BuyGrayButton;
    public Button? ItemButton;
    public GameObject? FreeTagGameObject;
    public GameObject? ValueTagGameObject;
    public GameObject? SoldTagGameObject;
    public Slider? progressSlider;
    public Text? progressText;
    public GameObject? ItemNoneGameObject;

    /// <summary>
    /// Position in the shop, not an id: slot 0 is the free or video offer, slot 1 carries the value
    /// tag, and slots above 0 show the buy button.
    /// </summary>
    private int mIndex;
    private int mId;

    public int Index => mIndex;

    public int Id => mId;

    private static PlayerShopAccessoryProxy Shop => GameDB.Instance.PlayerShopAccessoryProxy;

    public override void RemoveAllListen()
    {
        BuyButton?.OnClick.RemoveAllListeners();
        FreeButton?.OnClick.RemoveAllListeners();
        WatchButton?.OnClick.RemoveAllListeners();
        ItemButton?.OnClick.RemoveAllListeners();
    }

    /// <summary>
    /// Listeners are added on enable and removed on disable, so reopening the shop does not make
    /// one tap buy twice.
    /// </summary>
    protected override void OnEnable()
    {
        BuyButton?.OnClick.AddListener(OnClickBuy);
        FreeButton?.OnClick.AddListener(OnClickBuy);
        WatchButton?.OnClick.AddListener(OnClickBuy);
        ItemButton?.OnClick.AddListener(OnClickBuy);
    }

    protected override void OnDisable()
    {
        BuyButton?.OnClick.RemoveListener(OnClickBuy);
        FreeButton?.OnClick.RemoveListener(OnClickBuy);
        WatchButton?.OnClick.RemoveListener(OnClickBuy);
        ItemButton?.OnClick.RemoveListener(OnClickBuy);
    }

    /// <summary>
    /// All four buttons share this handler; whether the offer is paid, free or needs a video is
    /// left to BuyAccessory. The position passed is the buy button's, even when another button was
    /// tapped.
    /// </summary>
    public void OnClickBuy() => Shop.BuyAccessory(mId, mIndex, BuyButton?.Transform.Position ?? default);

    public void ShowByIndex(int index)
    {
        mIndex = index;
        mId = Shop.GetDailyAccessoryIdByIndex(index);
        SetView();
    }

    private void SetView()
    {
        var row = GameConfigManager.Instance.CfgOrnament.Get(mId);
        // An id below 1 or one without a config row counts as an empty slot.
        if (mId < 1 || row is null)
        {
            ItemNoneGameObject?.SetActive(true);
            SoldTagGameObject?.SetActive(true);
            progressSlider?.GameObject.SetActive(false);
            if (TitleText is not null)
                TitleText.Value = LanguageUtil.GetLanguage("FashionTitle_01");
            // Passing sold hides the tags and the active buttons and leaves only the grey one.
            ShowButtons(sold: true, video: false);
            return;
        }
        // The view is reused for new offers, so whatever the empty state switched has to be
        // switched back here.
        ItemNoneGameObject?.SetActive(false);
        SoldTagGameObject?.SetActive(false);
        progressSlider?.GameObject.SetActive(true);
        var skinId = LogicUtil.GetEquipIdByFragmentId(row.ornaID);
        if (TitleText is not null)
            TitleText.Value = ItemNames.NameOf(row.ornaID);
        UITools.FillQualityImage(ColorImage, LogicUtil.GetEquipQualityByFragmentId(row.ornaID));
        UITools.FillIcon(ItemIcons.ItemIcon(row.ornaID), ItemImage, true);
        if (NumText is not null)
            NumText.Value = string.Format(
                CultureInfo.InvariantCulture,
                LanguageUtil.GetLanguage("SignRewardCount_01"),
                row.ornaCount.ToString(CultureInfo.InvariantCulture)
            );
        // A sold offer shows its grey sold button; the sold stamp marks an empty slot only.
        ShowButtons(Shop.GetDailyAccessoryIsSoldByIndex(mIndex), Shop.CheckGetFreeAccessoryItemNeedWatchVideo());
        if (PriceText is not null)
            PriceText.Value =
                "x" + PlayerShopAccessoryProxy.GetPriceByIndex(row.cost, mIndex).ToString(CultureInfo.InvariantCulture);
        ShowProgress(row.ornaID, skinId);
    }

    private void ShowButtons(bool sold, bool video)
    {
        // At most one action button shows: slot 0 offers free or watch depending on video, later
        // slots offer buy, and sold replaces them all with the grey button.
        FreeTagGameObject?.SetActive(mIndex == 0 && !sold);
        ValueTagGameObject?.SetActive(mIndex == 1 && !sold);
        BuyButton?.GameObject.SetActive(mIndex > 0 && !sold);
        FreeButton?.GameObject.SetActive(mIndex == 0 && !sold && !video);
        WatchButton?.GameObject.SetActive(mIndex == 0 && !sold && video);
        BuyGrayButton?.GameObject.SetActive(sold);
    }

    private void ShowProgress(int fragmentId, int skinId)
    {
        var skin = GameDB.Instance.PlayerEquipProxy.GetEquipByFragmentId(fragmentId);
        var have = skin?.mFragmentCount ?? 0;
        // A player who does not own the skin's entry yet has 0 fragments, and the target then
        // comes from the config row, or is 0 without one.
        var need = skin?.mFragmentMaxCount ?? (ItemIcons.EquipRow(skinId)?.fragmentCount ?? 0);
        // Keeps the division below from running with a zero target.
        if (need < 1)
            return;
        // The cast comes before the division, so 3 of 20 fragments gives 0.15 instead of an
        // integer 0.
        if (progressSlider is not null)
            progressSlider.Value = (float)have / need;
        if (progressText is not null)
            progressText.Value =
                have.ToString(CultureInfo.InvariantCulture) + "/" + need.ToString(CultureInfo.InvariantCulture);
    }
}
