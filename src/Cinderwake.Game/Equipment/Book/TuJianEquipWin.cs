/*
 * Shows one equipment table entry as a sample piece, with its properties and the ways to obtain
 * it. ShowByLook builds the piece and opens the window; OnShow then raises it to the worn piece's
 * strengthen count, fills the texts and rows, and keeps the page hidden for a few frames while its
 * layout settles. The filling methods and the chapter lookup all read mEquipItem, so it must be
 * set before Show. Each way button either shows a toast or closes this page and the book and sends
 * the hall window on.
 */
using System.Collections;
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment.Detail;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Book;

/// <summary>
/// The book's page for one equipment: the piece as it would be in its slot, at the worn piece's strengthen count,
/// and the three ways to obtain it (the easy chapter, the hard chapter and the supply boxes).
/// </summary>
public sealed class TuJianEquipWin : UIWindow
{
    public const string Path = "Builds/tujian/tujianEquip";
    /// <summary>
    /// Added to the chapter number to form the hard chapter's id: number 5 gives 2005.
    /// </summary>
    private const int HardChapterBase = 2000;

    /// <summary>
    /// Null until ShowByLook has run; OnShow then leaves the page unfilled.
    /// </summary>
    private EquipItem? mEquipItem;

    public TuJianEquipBhvr? View => _mUIRes as TuJianEquipBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public EquipItem? Item => mEquipItem;

    private static GameDB DB => GameDB.Instance;

    public static void ShowByLook(int equipId)
    {
        if (PanelManager.Live.GetWindow<TuJianEquipWin>() is not { } win)
            return;
        var first = 0;
        // Only the first row's id is wanted, so the loop leaves at once; with an empty table first
        // stays 0.
        foreach (var row in GameConfigManager.Instance.CfgEquipmentTransformation.Dic.Values)
        {
            first = row.id;
            break;
        }
        var item = new EquipItem();
        item.Init();
        // The same transformation id fills all five entries, since a sample piece has no rolled
        // ones of its own.
        item.SetData(0, equipId, 1, [first, first, first, first, first], 0);
        win.mEquipItem = item;
        // The item is stored before Show because OnShow reads it.
        win.Show();
    }

    public override void OnSetBehavior()
    {
        var view = View!;
        view.CloseButton.OnClick.AddListener(Hide);
        // Handlers pair with buttons by index. A fourth button would get no listener, and with two
        // buttons the third way is left unwired.
        Action[] ways = [OnClickWay1, OnClickWay2, OnClickWay3];
        for (var i = 0; i < view.EnterButtons.Length && i < ways.Length; i++)
            view.EnterButtons[i].OnClick.AddListener(ways[i]);
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (mEquipItem is not { } item)
            return;
        var worn = DB.PlayerEquipProxy.GetCurrentEquipByType(item.mEquipType);
        // Strength takes the difference, not the target: worn at 12 and this piece at 2 passes 10.
        // An empty slot or a lower worn count changes nothing. This runs before the fills because
        // they print the count and the properties that follow from it.
        if (worn is not null && worn.mStrengthenCount > item.mStrengthenCount)
            item.Strength(worn.mStrengthenCount - item.mStrengthenCount);
        FillBase();
        FillBaseProperty();
        FillGetWay();
        ShowInitView();
    }

    private const int SettleFrames = 3;

    /// <summary>The page stays hidden and untouchable until its layout has settled, then shows whole.</summary>
    private void ShowInitView() => ForceRefresh(() => { });

    /// <summary>
    /// The callback runs after the page is visible again. Without a view no routine starts and the
    /// callback isn't called.
    /// </summary>
    public void ForceRefresh(Action callback)
    {
        if (View is { } view)
            view.StartRoutine(Settle(view, callback));
    }

    /// <summary>
    /// Alpha hides the page and BlocksRaycasts keeps taps off it; both are restored together after
    /// SettleFrames waits, so the player can't press a button that is still moving.
    /// </summary>
    private static IEnumerator Settle(TuJianEquipBhvr view, Action callback)
    {
        var group = view.RootGroup;
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        for (var i = 0; i < SettleFrames; i++)
            yield return new WaitForEndOfFrame();
        if (group.GetComponent<ContentSizeFitter>() is { } fitter)
        {
            // Switching the fitter off and on makes it size the page again with the filled texts,
            // while alpha is still 0 and the jump can't be seen.
            fitter.Enabled = false;
            fitter.Enabled = true;
        }
        group.Alpha = 1f;
        group.BlocksRaycasts = true;
        callback();
    }

    /// <summary>
    /// Joins prefix and number into a language key, so "Quality" and 3 look up "Quality3". The
    /// invariant culture keeps the key the same on every device.
    /// </summary>
    private static string Text(string prefix, int value) =>
        LanguageUtil.GetLanguage(prefix + value.ToString(CultureInfo.InvariantCulture));

    private void FillBase()
    {
        var view = View!;
        var item = mEquipItem!;
        // The row may be missing; the icon is then null, the name key empty and the subtype 0.
        var row = GameConfigManager.Instance.CfgEquipment.Get(item.mEquipId);
        view.IconImage.UpdateIcon(row?.icon, EquipIconSizeFitter.IsLarge(item.mEquipType));
        view.NameText.Value = LanguageUtil.GetLanguage(row?.nameKey ?? "");
        UITools.FillQualityImage(view.QualityImage, item.mEquipQuality);
        view.EquipStar.UpdateData(item.mEquipGrads);
        view.EquipTypeText.Value = Text("EquipType", (int)item.mEquipType);
        view.QualityText.Value = Text("Quality", (int)item.mEquipQuality);
        view.QualityText.Color = Shop.DropInfoItemListView.QualityColour(item.mEquipQuality);
        // Copies the colour set one line earlier, so it has to stay after it.
        view.NameText.Color = view.QualityText.Color;
        view.SubTypeText.Value = Text("EquipSubType", row?.subType ?? 0);
        view.MagicTip.SetActive(EquipIconSizeFitter.IsLarge(item.mEquipType));
    }

    private void FillBaseProperty()
    {
        var view = View!;
        var item = mEquipItem!;
        view.LevelText.Value = string.Format(
            CultureInfo.InvariantCulture,
            LanguageUtil.GetLanguage("Level"),
            item.mStrengthenCount
        );
        var rows = BuildRows(item);
        for (var i = 0; i < view.BasePropertyRows.Length; i++)
        {
            // The views are a fixed set. With 4 views and 3 data rows the last view is hidden;
            // with 6 data rows only the first 4 are shown.
            view.BasePropertyRows[i].GameObject.SetActive(i < rows.Count);
            if (i < rows.Count)
                view.BasePropertyRows[i].UpdateData(rows[i]);
        }
    }

    /// <summary>The combat power first, then the base properties and the magic rows, none showing a gain.</summary>
    public static List<EquipDetailBasePropertyItemData> BuildRows(EquipItem item)
    {
        var worn = DB.PlayerEquipProxy.IsCurEquip(item.mUid);
        var rows = EquipDetailBasePropertyItemData.Build(item, null, worn);
        // Inserting at 0 puts the combat power above the rows that Build returned.
        rows.Insert(0, EquipDetailBasePropertyItemData.Ability(item, false, worn));
        return rows;
    }

    /// <summary>
    /// Follows equipment id to name type to acquire row to its chapter id. A missing item or row at
    /// any step ends in AppConst.FirstChapterId, so callers need no null check.
    /// </summary>
    private int GetTo =>
        GameConfigManager
            .Instance.CfgAcquire.Get(
                GameConfigManager.Instance.CfgEquipment.Get(mEquipItem?.mEquipId ?? 0)?.nameType ?? 0
            )
            ?.getTo
        ?? AppConst.FirstChapterId;

    /// <summary>
    /// The last three digits of the chapter id: 1005 gives 5. It is the number shown to the player
    /// and the offset for the hard chapter.
    /// </summary>
    private int ChapterNumber => GetTo % 1000;

    private void FillGetWay()
    {
        var view = View!;
        // Language keys count from 1 while the array counts from 0, so index 0 reads
        // "EquipOutputWay1".
        for (var i = 0; i < view.WayTexts.Length; i++)
            view.WayTexts[i].Value = Format("EquipOutputWay" + (i + 1).ToString(CultureInfo.InvariantCulture));
        // The supply boxes of a chapter open once the player has reached it.
        if (view.DisableEnterRoots.Length > 2)
            view.DisableEnterRoots[2].SetActive(DB.PlayerChapterProxy.EasyChapter < GetTo);
    }

    private string Format(string key) =>
        string.Format(CultureInfo.InvariantCulture, LanguageUtil.GetLanguage(key), ChapterNumber);

    /// <summary>
    /// Closes the book under this page too; otherwise it would stay open over the hall page that
    /// the caller shows next.
    /// </summary>
    private void Leave()
    {
        Hide();
        PanelManager.Live.GetWindow<TuJianWin>()?.Hide();
    }

    public void OnClickWay1()
    {
        // An equal chapter counts as reached. The refusal returns before Leave, so the page stays
        // open under the toast.
        if (DB.PlayerChapterProxy.EasyChapter < GetTo)
        {
            UITools.ShowToastByString(Format("EquipmentAtlasTips1"));
            return;
        }
        Leave();
        PanelManager.Live.GetWindow<HallWin>()?.ShowChapter(GetTo);
    }

    public void OnClickWay2()
    {
        var hard = HardChapterBase + ChapterNumber;
        var stage = DB.PlayerChapterProxy.GetStageIdByChapter(hard);
        // A result of -1 is taken as no stage to enter in that hard chapter.
        if (stage == -1)
        {
            UITools.ShowToastByString(Format("EquipmentAtlasTips2"));
            return;
        }
        Leave();
        // Integer division drops the last three digits of the stage id, leaving the chapter:
        // 2005012 gives 2005.
        PanelManager.Live.GetWindow<HallWin>()?.ShowChapter(stage / 1000);
    }

    public void OnClickWay3()
    {
        // The mark over this way doesn't replace the check: a tap that still arrives gets a toast
        // instead of the shop.
        if (DB.PlayerChapterProxy.EasyChapter < GetTo)
        {
            UITools.ShowToastByString(Format("EquipmentAtlasTips3"));
            return;
        }
        Leave();
        PanelManager.Live.GetWindow<HallWin>()?.ShowShopPage(ShopType.Supply);
    }
}
