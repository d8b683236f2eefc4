/*
 * Fills one cell of the video shop from its config row and the player's record. ShowByIndex is the
 * way in: it fixes the cell's id, sets title, icon and count from the row, then lets
 * SetButtonState show one of the three state buttons. The click handlers work from the id stored
 * by the last ShowByIndex, so a cell must be shown before its buttons mean anything. Nothing here
 * watches for changes; whoever owns the cell calls ShowByIndex again to redraw it.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>One video-shop reward: its title and icon, and the progress, claim or claimed button by its state.</summary>
public sealed class ShopVideoItemView : UIComponent
{
    public Text? TitleText;
    public Image? IconImage1;
    public Image? IconImage2;
    public Text? NumText;
    public Button? InfoButton;
    public Button? GrayButton;
    public Button? GetButton;
    public Button? ProgressButton;
    public Text? ProgressText;

    private int mIndex;
    private int mVideoShopId;

    public int VideoShopId => mVideoShopId;

    /// <summary>
    /// Empty because OnDisable already takes off the two listeners that OnEnable adds; the pairing
    /// also keeps a cell that is hidden and shown again from answering one click twice.
    /// </summary>
    public override void RemoveAllListen() { }

    protected override void OnEnable()
    {
        InfoButton?.OnClick.AddListener(OnClickInfoButton);
        GetButton?.OnClick.AddListener(OnClickGetButton);
    }

    protected override void OnDisable()
    {
        InfoButton?.OnClick.RemoveListener(OnClickInfoButton);
        GetButton?.OnClick.RemoveListener(OnClickGetButton);
    }

    public void SetTitle(string nameStr)
    {
        if (TitleText is not null)
            TitleText.Value = nameStr;
    }

    /// <summary>Shows row index + 1; a cell without its row hides.</summary>
    public void ShowByIndex(int index)
    {
        mIndex = index;
        // Config ids count from 1, so cell 0 shows row 1. The id is stored before the lookup and
        // stays set even when the cell hides.
        mVideoShopId = index + 1;
        if (GameConfigManager.Instance.CfgVedioShop.Get(mVideoShopId) is not { } row)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        // A supply box uses the first icon, has an info button and shows no count; any other
        // reward uses the second icon and a count such as "X5".
        var box = LogicUtil.GetTypeById(row.rewards) == ItemType.SupplyBox;
        SetTitle(LanguageUtil.GetLanguage(row.itemName));
        IconImage1?.GameObject.SetActive(box);
        IconImage2?.GameObject.SetActive(!box);
        UITools.FillIcon(row.icon, box ? IconImage1 : IconImage2, true);
        SetInfoButton(box);
        SetNum(box ? "" : "X" + row.num.ToString(CultureInfo.InvariantCulture));
        SetButtonState(row);
    }

    private void SetInfoButton(bool box) => InfoButton?.GameObject.SetActive(box);

    private void SetNum(string text)
    {
        if (NumText is not null)
            NumText.Value = text;
    }

    private void SetButtonState(Data.Configs.VedioShopData row)
    {
        var proxy = GameDB.Instance.PlayerVideoShopProxy;
        switch (proxy.GetShopItemState(mVideoShopId))
        {
            case VideoShopItemState.NotFinish:
                ShowProgressButton();
                // The count is capped at the row's need, so with a need of 5 the text can reach
                // "(5/5)" but not "(7/5)".
                SetProgressText(Math.Min(proxy.GetDailyWatchVideoNum(), row.unlockValue), row.unlockValue);
                break;
            case VideoShopItemState.CanGet:
                ShowGetButton();
                break;
            // AlreadyGet lands here, as would any state without a case of its own.
            default:
                ShowGrayButton();
                break;
        }
    }

    private void ShowButton(Button? shown)
    {
        // Switches off the two other buttons in the same pass, so two states cannot show together.
        foreach (var button in new[] { ProgressButton, GetButton, GrayButton })
            button?.GameObject.SetActive(button == shown);
    }

    private void ShowProgressButton() => ShowButton(ProgressButton);

    private void ShowGetButton() => ShowButton(GetButton);

    private void ShowGrayButton() => ShowButton(GrayButton);

    private void SetProgressText(int have, int need)
    {
        if (ProgressText is not null)
            ProgressText.Value =
                "("
                + have.ToString(CultureInfo.InvariantCulture)
                + "/"
                + need.ToString(CultureInfo.InvariantCulture)
                + ")";
    }

    /// <summary>
    /// Only asks the proxy for the reward, passing the button's position, or the default one if no
    /// button is assigned; the cell's look changes at its next ShowByIndex.
    /// </summary>
    public void OnClickGetButton() =>
        GameDB.Instance.PlayerVideoShopProxy.GetReward(mVideoShopId, GetButton?.Transform.Position ?? default);

    public void OnClickInfoButton()
    {
        if (GameConfigManager.Instance.CfgVedioShop.Get(mVideoShopId) is { } row)
            SupplyDropInfo.ShowForBox(row.rewards);
    }
}
