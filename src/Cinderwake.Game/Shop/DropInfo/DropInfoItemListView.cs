using System.Globalization;
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>
/// One quality of a box in the drop-rate window: its label in the quality's colour, its share, and a sideways list
/// of every reward of that quality. A sideways drag goes to the inner list, an upright one to the outer list.
/// </summary>
public sealed class DropInfoItemListView : LoopItemView, IPointerDownHandler, IDragHandler
{
    public LoopScrollRect? Scroll;
    public Text? ProbabilityText;
    public Text? QualityText;
    public CanvasGroup? ScrollCanvasGroup;
    public int UpDownDistance = 2;
    public int LeftRightDistance = 2;

    private PlayerShopSupplyProxy.ProbabilityInfo? mData;
    private List<BaseItem> mRewards = [];
    private Vector2 touchFirst;
    private Vector2 touchSecond;

    public PlayerShopSupplyProxy.ProbabilityInfo? Data => mData;

    public override void OnActive()
    {
        if (Scroll is not null)
            Scroll.SetGetDataAction(OnGetItemData);
    }

    public override void OnSleep()
    {
        if (Scroll is null)
            return;
        Scroll.totalCount = 0;
        Scroll.RefillCells(0);
    }

    public object? OnGetItemData(int index) => index >= 0 && index < mRewards.Count ? mRewards[index] : null;

    /// <summary>
    /// The rewards of a quality, each item once: a box may list one item on two rows (say, one of them counting
    /// towards the guaranteed drop), which the player sees as one prize.
    /// </summary>
    public static List<BaseItem> DistinctRewards(IEnumerable<int> chestIds)
    {
        var rewards = new List<BaseItem>();
        var seen = new HashSet<int>();
        foreach (var id in chestIds)
        {
            var row = GameConfigManager.Instance.CfgChest.Get(id);
            if (row is not null && seen.Add(row.itemID))
                rewards.Add(new BaseItem(row.itemID, row.itemCount));
        }
        return rewards;
    }

    public override void UpdateData(int index)
    {
        if (GetData() is not PlayerShopSupplyProxy.ProbabilityInfo data)
            return;
        mData = data;
        mRewards = DistinctRewards(data.ChestIdList);
        var p = GameDB.Instance.PlayerShopSupplyProxy.GetQualityProbability(data.supplyType, data.quality);
        var shown = Math.Round((decimal)p * 100m, 2, MidpointRounding.ToEven);
        if (ProbabilityText is not null)
            ProbabilityText.Value =
                string.Format(
                    CultureInfo.InvariantCulture,
                    LanguageUtil.GetLanguage("VedioTitle_07"),
                    shown.ToString(CultureInfo.InvariantCulture)
                ) + "%";
        if (QualityText is not null)
        {
            QualityText.Color = QualityColour(data.quality);
            QualityText.Value = LanguageUtil.GetLanguage(
                "VedioTitle_0" + ((int)data.quality + 1).ToString(CultureInfo.InvariantCulture)
            );
        }
        if (Scroll is not null)
        {
            Scroll.SetGetDataAction(OnGetItemData);
            Scroll.totalCount = mRewards.Count;
            Scroll.RefillCells(0);
        }
        touchFirst = Vector2.Zero;
        touchSecond = Vector2.Zero;
    }

    /// <summary>
    /// White for every reward that is not equipment, else the quality's colour, lifted where needed so that the word
    /// reads on the dark panels it stands on.
    /// </summary>
    public static Vector4 QualityColour(EquipQuality quality)
    {
        var index = (int)quality - 1;
        if (index < 0 || index >= AppConst.QualityColors.Length)
            return Vector4.One;
        return ReadableColour.OnDark(AppConst.QualityColors[index]);
    }

    public void OnPointerDown(PointerEventData eventData) => touchFirst = eventData.Position;

    public void OnDrag(PointerEventData eventData)
    {
        touchSecond = eventData.Position;
        if (MathF.Abs(touchSecond.X - touchFirst.X) > LeftRightDistance)
            SetScrollCanMove(true);
        else if (MathF.Abs(touchSecond.Y - touchFirst.Y) > UpDownDistance)
            SetScrollCanMove(false);
        touchFirst = touchSecond;
    }

    public void SetScrollCanMove(bool canMove)
    {
        if (ScrollCanvasGroup is not null)
            ScrollCanvasGroup.BlocksRaycasts = canMove;
    }
}
