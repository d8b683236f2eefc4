/*
 * Lets the player decompose a batch of spare pieces, keeping the listed uids, the selected uids
 * and the summed yield as separate lists. A toggle change runs OnQualityToggle, which rebuilds the
 * selection, the bag and the yield; a tap runs OnSelectItem, which changes one uid and the yield.
 * The scroll lists fetch their rows by index through GetItemData and GetDecomposeResult, so their
 * counts must match the lists here. The button leads through OnClickDecompose and mIsNewEquip to
 * mDecompose, unless a confirmation window opens on the way.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Decompose;

/// <summary>
/// Decomposes many spare pieces at once: every piece allowed into a batch is listed, the quality toggles preselect
/// by quality, taps add or remove single pieces, and the summed yield shows below. Purple or better, and new
/// pieces, are confirmed first.
/// </summary>
public sealed class DecomposeBatchWin1 : UIWindow
{
    public const string Path = "Builds/Hall/fenjie";
    /// <summary>
    /// How many cells stay in view ahead of the one scrolled to.
    /// </summary>
    private const int ScrollLead = 4;
    private const float ScrollSpeed = 4000;

    /// <summary>
    /// The uids listed in the bag; a cell's index is a position in this list.
    /// </summary>
    private List<long> mTBI = [];
    private List<long> mWaitForDecomposeEquips = [];
    private List<BaseItem> mDecomposeResults = [];
    private List<EquipQuality> mCurShowQualityList = [];
    private EventManger.EventFunc? mSelect;

    public DecomposeBatchBhvr? View => _mUIRes as DecomposeBatchBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public IReadOnlyList<long> Selection => mWaitForDecomposeEquips;

    public IReadOnlyList<long> Candidates => mTBI;

    public IReadOnlyList<BaseItem> Results => mDecomposeResults;

    private static PlayerEquipProxy Store => GameDB.Instance.PlayerEquipProxy;

    public static void ShowBySelect() => PanelManager.Live.GetWindow<DecomposeBatchWin1>()?.Show();

    public override void OnSetBehavior()
    {
        var view = View!;
        view.CloseButton.OnClick.AddListener(Hide);
        view.DecomposeButton.OnClick.AddListener(OnClickDecompose);
        // Both lists get their data source here, before OnShow causes the first refill.
        view.BagScrollRect.SetGetDataAction(GetItemData);
        view.ResultScrollRect.SetGetDataAction(GetDecomposeResult);
        mSelect = OnSelectItem;
        view.BagScrollRect.PartEventManger().Register(EventName.EVENT_EQUIP_BAG_SELECT_ITEM, mSelect);
        foreach (var toggle in view.QualityToggles)
            toggle.OnValueChanged.AddListener(OnQualityToggle);
    }

    protected override void OnShow()
    {
        base.OnShow();
        var view = View!;
        view.TitleText.Value = LanguageUtil.GetLanguage("DeComposeTitle");
        view.UpListText.Value = LanguageUtil.GetLanguage("DeComposeUpList");
        view.DownText.Value = LanguageUtil.GetLanguage("DeComposeDownList");
        // Switching all toggles off silently makes each assignment below a real change, even if
        // they were on when the window last closed. Those changes run OnQualityToggle, which fills
        // the lists; after the third, qualities 1 to 3 are selected.
        foreach (var toggle in view.QualityToggles)
            toggle.SetIsOnWithoutNotify(false);
        view.GreenToggle.IsOn = true;
        view.BlueToggle.IsOn = true;
        view.PurpleToggle.IsOn = true;
    }

    /// <summary>
    /// The argument is ignored because all toggles are read again, so the result does not depend on
    /// which one changed.
    /// </summary>
    public void OnQualityToggle(bool isOn)
    {
        if (View is not { } view)
            return;
        var toggles = view.QualityToggles;
        mCurShowQualityList = [];
        // Position gives quality: with only GreenToggle and PurpleToggle on, i is 0 and 2 and the
        // list becomes 1 and 3.
        for (var i = 0; i < toggles.Length; i++)
            if (toggles[i].IsOn)
                mCurShowQualityList.Add((EquipQuality)(i + 1));
        RefreshView();
    }

    public void RefreshView()
    {
        SetWaitForDecomposeEquipsByQuality(mCurShowQualityList);
        UpdateBagView();
        UpdateResultView();
    }

    /// <summary>
    /// Starts from an empty selection, so single taps made earlier are lost whenever a toggle
    /// changes. Uids the store no longer knows are skipped.
    /// </summary>
    public void SetWaitForDecomposeEquipsByQuality(List<EquipQuality> qualities)
    {
        mWaitForDecomposeEquips = [];
        foreach (var uid in Store.GetBatchDecomposeUid())
            if (Store.GetEquipByUid(uid) is { } item && qualities.Contains(item.mEquipQuality))
                mWaitForDecomposeEquips.Add(uid);
    }

    public void UpdateBagView()
    {
        mTBI = Store.GetBatchDecomposeUid();
        if (View is not { } view)
            return;
        // The count has to be set before the refill, which asks for cells by index.
        view.BagScrollRect.totalCount = mTBI.Count;
        view.BagScrollRect.RefillCells(0);
        ScrollToCurQualityCell();
    }

    public void ScrollToCurQualityCell()
    {
        // Max throws on an empty list of enum values, so no chosen quality means no scrolling.
        if (mCurShowQualityList.Count == 0 || View is not { } view)
            return;
        var top = mCurShowQualityList.Max();
        // Finds the first listed piece of the highest chosen quality; -1 means the bag holds none.
        var first = mTBI.FindIndex(uid => Store.GetEquipByUid(uid)?.mEquipQuality == top);
        if (first < 0)
            return;
        // Stops four cells early so that some lower cells stay visible, without going below 0:
        // index 10 scrolls to cell 6, index 3 stays at 3.
        view.BagScrollRect.SrollToCell(first < ScrollLead ? first : first - ScrollLead, ScrollSpeed);
    }

    public void UpdateResultView()
    {
        var items = new List<EquipItem>();
        foreach (var uid in mWaitForDecomposeEquips)
            if (Store.GetEquipByUid(uid) is { } item)
                items.Add(item);
        mDecomposeResults = DecomposeYield.Of(items);
        if (View is not { } view)
            return;
        view.ResultScrollRect.totalCount = mDecomposeResults.Count;
        view.ResultScrollRect.RefillCells(0);
        IsHaveDecomposeEquips();
    }

    public void IsHaveDecomposeEquips()
    {
        var any = mDecomposeResults.Count > 0;
        View!.DecomposeButton.GameObject.SetActive(any);
        View.IsDecomposeButton.SetActive(!any);
    }

    /// <summary>
    /// Returns null for an index outside the list or a piece that is gone. It also writes the
    /// selection mark onto the item, so each fetch brings that mark in line with the selection.
    /// </summary>
    public object? GetItemData(int index)
    {
        if (index < 0 || index >= mTBI.Count || Store.GetEquipByUid(mTBI[index]) is not { } item)
            return null;
        item.SetSelect(mWaitForDecomposeEquips.Contains(item.mUid));
        return item;
    }

    public object? GetDecomposeResult(int index) =>
        index >= 0 && index < mDecomposeResults.Count ? mDecomposeResults[index] : null;

    public void OnSelectItem(object[] args)
    {
        if (args.Length < 1 || args[0] is not int index || GetItemData(index) is not EquipItem item)
            return;
        // Remove returns false when the uid was not selected, and only then is it added, so each
        // tap flips the piece.
        if (!mWaitForDecomposeEquips.Remove(item.mUid))
            mWaitForDecomposeEquips.Add(item.mUid);
        // Raised after the selection has changed, so a cell that fetches its item again gets the
        // new mark.
        View?.BagScrollRect.PartEventManger().Trigger(EventName.EVENT_EQUIP_BAG_ITEM_CHANGE);
        UpdateResultView();
    }

    /// <summary>
    /// One selected piece above Blue is enough to open the question, and then this call decomposes
    /// nothing. Otherwise the check for new pieces follows directly.
    /// </summary>
    public void OnClickDecompose()
    {
        if (Selected().Any(item => item.mEquipQuality > EquipQuality.Blue))
            PanelManager.Live.GetWindow<MessageWithToggleWin>()?.ShowByData();
        else
            mIsNewEquip();
    }

    private IEnumerable<EquipItem> Selected()
    {
        foreach (var uid in mWaitForDecomposeEquips)
            if (Store.GetEquipByUid(uid) is { } item)
                yield return item;
    }

    /// <summary>Asks about new equipment in the batch, or decomposes at once.</summary>
    public void mIsNewEquip()
    {
        // One new piece is enough to ask; mDecompose is then not run by this call.
        if (mWaitForDecomposeEquips.Any(Store.IsNewEquip))
            PanelManager.Live.GetWindow<MessageWithNewEquipWin>()?.mShow();
        else
            mDecompose();
    }

    /// <summary>Grants the yield of the pieces still spare, then removes them.</summary>
    public void mDecompose()
    {
        // Pieces may have been worn or removed while a confirmation was open. Filtering first and
        // then recomputing the yield keeps what is paid equal to what is removed.
        mWaitForDecomposeEquips.RemoveAll(uid => !Store.CanDecompose(uid));
        UpdateResultView();
        // With no piece left to pay for, nothing is granted and the window stays open.
        if (mDecomposeResults.Count == 0)
            return;
        DecomposeYield.Grant(mDecomposeResults);
        if (View is { } view)
            view.ButtonText.Value = LanguageUtil.GetLanguage("DeComposeButtonText");
        // The store gets a copy, so clearing the selection below cannot empty the list it was
        // handed.
        Store.BatchDecompose([.. mWaitForDecomposeEquips]);
        mWaitForDecomposeEquips.Clear();
        mDecomposeResults.Clear();
        Hide();
    }
}
