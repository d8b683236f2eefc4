/*
 * Decomposes a single piece. ShowBySelectId stores the uid and callback and opens the window,
 * OnShow moves the uid into the waiting list, and UpdateResultView turns that list into a yield
 * and its texts. OnDecomposeButton checks the piece again, grants the yield, removes the piece,
 * runs the callback and closes.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Decompose;

/// <summary>
/// Decomposes the one spare piece the detail window shows into gold and material. A worn piece or a skin yields
/// nothing and is left alone.
/// </summary>
public sealed class DeComposeWin : UIWindow
{
    public const string Path = "Builds/Hall/equipfenjie";

    /// <summary>
    /// 0 means no piece is selected; OnShow uses the value up.
    /// </summary>
    private long mSelectUid;
    private Action? mCallback;
    private List<EquipItem> mTempBagItems = [];
    private List<long> mWaitForDecomposeEquips = [];
    private List<BaseItem> mDecomposeResults = [];

    public DeComposeBhvr? View => _mUIRes as DeComposeBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public IReadOnlyList<BaseItem> Results => mDecomposeResults;

    private static PlayerEquipProxy Store => GameDB.Instance.PlayerEquipProxy;

    public static void ShowBySelectId(long uid, Action? fenjieCallback)
    {
        // Without a window the request is dropped and the callback is not called.
        var win = PanelManager.Live.GetWindow<DeComposeWin>();
        if (win is null)
            return;
        // Both fields must be set before Show, because OnShow reads the uid.
        win.mSelectUid = uid;
        win.mCallback = fenjieCallback;
        win.Show();
    }

    public override void OnSetBehavior()
    {
        View!.CloseButton.OnClick.AddListener(Hide);
        View.DecomposeButton.OnClick.AddListener(OnDecomposeButton);
    }

    protected override void OnShow()
    {
        base.OnShow();
        mWaitForDecomposeEquips = [];
        if (mSelectUid != 0)
            mWaitForDecomposeEquips.Add(mSelectUid);
        // Cleared once taken, so a later Show without ShowBySelectId starts with an empty list
        // instead of the previous piece.
        mSelectUid = 0;
        UpdateResultView();
    }

    public void UpdateResultView()
    {
        mTempBagItems = [.. Store.GetSortedEquipItemsExceptCurEquip(EquipType.None)];
        var chosen = new List<EquipItem>();
        // A uid that is missing from the store's list, or that belongs to a skin, matches nothing
        // and so adds no yield.
        foreach (var uid in mWaitForDecomposeEquips)
        foreach (var item in mTempBagItems)
            if (item.mUid == uid && !item.IsSkin)
                chosen.Add(item);
        mDecomposeResults = DecomposeYield.Of(chosen);
        if (View is not { } view)
            return;
        foreach (var result in mDecomposeResults)
        {
            // One piece yields one gold entry and one material entry, so a single text for each
            // and one icon are enough.
            if (result.id == AppConst.GoldId)
            {
                view.GoldText.Value = StringUtil.FormatNumberToString(result.value);
                continue;
            }
            UITools.FillIcon(ItemIcons.IconOf(result.id), view.MaterialImage, true);
            view.StuffText.Value = StringUtil.FormatNumberToString(result.value);
        }
    }

    public void OnDecomposeButton()
    {
        // A piece worn (or gone) since the window opened is neither paid for nor taken.
        mWaitForDecomposeEquips.RemoveAll(uid => !Store.CanDecompose(uid));
        // The yield is computed again after the filter, so a piece just dropped from the list is
        // not paid for from the earlier result.
        UpdateResultView();
        if (mDecomposeResults.Count == 0)
        {
            Hide();
            return;
        }
        DecomposeYield.Grant(mDecomposeResults);
        foreach (var uid in mWaitForDecomposeEquips)
            Store.Decompose(uid);
        // The field is emptied before the call, so a callback runs at most once for each
        // ShowBySelectId.
        var callback = mCallback;
        mCallback = null;
        callback?.Invoke();
        mWaitForDecomposeEquips.Clear();
        mDecomposeResults.Clear();
        UpdateResultView();
        Hide();
    }
}
