using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Detail;

/// <summary>
/// Transformation: the player locks lines of a blue or better piece, draws new ones for the rest (one material, and
/// one lock per locked line, paid at the draw), sees old and new side by side, and keeps or discards them.
/// </summary>
public sealed partial class EquipDetailWin
{
    private List<int>? mTransformIdsTemp;

    /// <summary>Whether the window shows the transformation panel.</summary>
    public bool IsInTransform => View is { } view && view.TransformRoot.ActiveSelf;

    /// <summary>The last draw, waiting to be kept or discarded.</summary>
    public IReadOnlyList<int>? PendingTransform => mTransformIdsTemp;

    private bool CanTransform => mEquipItem is { IsSkin: false } item && item.mEquipQuality >= EquipQuality.Blue;

    private void BindTransform(EquipDetailBhvr view)
    {
        view.GoToTransformButton.OnClick.AddListener(OnClickGoToTransform);
        view.TransformButton.OnClick.AddListener(OnClickTransform);
        view.CantTransformButton.OnClick.AddListener(OnClickTransform);
        view.SaveTransformButton.OnClick.AddListener(OnClickSaveTransform);
        view.DontSaveTransformButton.OnClick.AddListener(OnClickDontSaveTransform);
        view.BackInitButton.OnClick.AddListener(OnClickBackInit);
        for (var i = 0; i < view.CurrentLineRows.Length; i++)
        {
            var line = i;
            view.CurrentLineRows[i].LockButton?.OnClick.AddListener(() => OnClickLock(line));
        }
    }

    private void ShowTransformEntry()
    {
        if (View is not { } view)
            return;
        mTransformIdsTemp = null;
        view.TransformRoot.SetActive(false);
        view.GoToTransformButton.GameObject.SetActive(CanTransform);
    }

    public void OnClickGoToTransform()
    {
        if (View is not { } view || !CanTransform)
            return;
        view.TransformRoot.SetActive(true);
        view.InitButtonsRoot.SetActive(false);
        view.EquipTransformRoot.SetActive(false);
        view.StrengthenCostRoot.SetActive(false);
        view.GoToTransformButton.GameObject.SetActive(false);
        Fade(view.TransformRoot);
        ShowChoosingLocks();
    }

    private static void Fade(Engine.Scene.GameObject root)
    {
        if (root.GetComponent<Engine.UI.CanvasGroup>() is not { } group)
            return;
        group.Alpha = 0;
        Engine.Tweening.Tweens.Fade(group, 1, EquipTweenConfig.CommonDuration);
    }

    private void ShowChoosingLocks()
    {
        var view = View!;
        var item = mEquipItem!;
        mTransformIdsTemp = null;
        FillLines(view.CurrentLineRows, item.mTransformIds, item.mTransformLockData);
        FillLines(view.ResultLineRows, null, null);
        view.TransformButtonsRoot.SetActive(true);
        view.IsSaveTransofrmButtonsRoot.SetActive(false);
        view.SaveTransformTipRoot.SetActive(false);
        view.TransformCostRoot.SetActive(true);
        FillTransformCost();
    }

    private void FillLines(EquipTransformLineRow[] rows, List<int>? ids, List<byte>? locks)
    {
        var table = GameConfigManager.Instance.CfgEquipmentTransformation;
        var lines = mEquipItem is { } item ? (int)item.mEquipQuality : 0;
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            row.GameObject.SetActive(i < lines);
            if (i >= lines)
                continue;
            var line = ids is not null && i < ids.Count ? table.Get(ids[i]) : null;
            row.LineText.Value = line is null
                ? (ids is null ? "?" : LanguageUtil.GetLanguage("Equip_Empty"))
                : LineText(line);
            row.LineText.Color = line is null ? View!.QualityColour(0) : View!.QualityColour(line.quality);
            var locked = locks is not null && i < locks.Count && locks[i] == 1;
            row.LockButton?.GameObject.SetActive(locks is not null);
            row.ShowLock(locked);
        }
    }

    private int LockCount => mEquipItem?.mTransformLockData.Count(b => b == 1) ?? 0;

    public void FillTransformCost()
    {
        if (View is not { } view || mEquipItem is not { } item)
            return;
        var stuffId = LogicUtil.SpellTransformStuffId(item.mEquipGrads);
        var icon = GameConfigManager.Instance.CfgItemBase.Get(stuffId)?.icon;
        UITools.FillIcon(icon, view.TransformCostStuffImage, true);
        var have = DB.PlayerStuffProxy.GetTransformStuffItem(item.mEquipGrads).GetCount();
        var text = StringUtil.FormatNumberToString(have);
        view.TransformCurrentCountText.Value = have <= 0 ? RedOpen + text + RedClose : text;
        view.CantTransformRoot.SetActive(have <= 0);
        view.TransformButton.GameObject.SetActive(have > 0);
        view.TransformCurrentNameText.Value =
            LanguageUtil.GetLanguage(GameConfigManager.Instance.CfgItemBase.Get(stuffId)?.nameKey ?? "") + ":";
        UpdateLockCount();
    }

    private void UpdateLockCount()
    {
        var view = View!;
        var owned = DB.PlayerStuffProxy.GetTransformLock().GetCount();
        var need = LockCount;
        var text = need.ToString(CultureInfo.InvariantCulture) + "/" + StringUtil.FormatNumberToString(owned);
        view.TransformLockCountText.Value = owned < need ? RedOpen + text + RedClose : text;
    }

    /// <summary>Toggles a line's lock in the piece's own lock list; the last unlocked line cannot be locked.</summary>
    public void OnClickLock(int line)
    {
        if (mEquipItem is not { } item || mTransformIdsTemp is not null || View is not { } view)
            return;
        var locks = item.mTransformLockData;
        var lines = (int)item.mEquipQuality;
        while (locks.Count < lines)
            locks.Add(0);
        if (line < 0 || line >= lines)
            return;
        if (locks[line] == 0 && LockCount >= lines - 1)
        {
            UITools.ShowToastByErrorCode(ErrorCode.CantLockAllTransform);
            return;
        }
        locks[line] = (byte)(locks[line] == 1 ? 0 : 1);
        view.CurrentLineRows[line].ShowLock(locks[line] == 1);
        UpdateLockCount();
    }

    public void OnClickTransform()
    {
        if (mEquipItem is not { } item || View is not { } view || mTransformIdsTemp is not null)
            return;
        var locks = new List<byte>(item.mTransformLockData);
        var lockCount = locks.Count(b => b == 1);
        var stuffId = LogicUtil.SpellTransformStuffId(item.mEquipGrads);
        string? error = null;
        if (DB.PlayerStuffProxy.GetTransformStuffItem(item.mEquipGrads).GetCount() < 1)
        {
            error = ErrorCode.TransformStuffNotEnough;
            view.TransformShake?.Begin();
        }
        else if (DB.PlayerStuffProxy.GetTransformLock().GetCount() < lockCount)
        {
            error = ErrorCode.TransformLockNotEnough;
            view.LockShake?.Begin();
        }
        if (error is not null)
        {
            UITools.ShowToastByErrorCode(error);
            SoundManager.Instance?.Play(SoundName.ButtonNA);
            return;
        }
        LogicUtil.CostItem(AppConst.TransformLockId, lockCount, TDStatistics.ResouceChangeReason.Transform);
        LogicUtil.CostItem(stuffId, 1, TDStatistics.ResouceChangeReason.Transform);
        item.SaveLockData(locks);
        var drawn = DB.PlayerEquipProxy.RandomTransformIds(
            item.mTransformIds,
            locks,
            (int)item.mEquipQuality,
            item.mEquipId
        );
        FillLines(view.ResultLineRows, drawn, null);
        FillLines(view.CurrentLineRows, item.mTransformIds, null);
        view.TransformButtonsRoot.SetActive(false);
        view.IsSaveTransofrmButtonsRoot.SetActive(true);
        mTransformIdsTemp = drawn;
        view.TransformCostRoot.SetActive(false);
        view.SaveTransformTipRoot.SetActive(true);
        SoundManager.Instance?.Play(SoundName.EquipModify);
        EventManger.Instance.Trigger(EventName.EVENT_EQUIP_PREPARE_TRANSFORM);
        FillTransformCost();
    }

    public void OnClickSaveTransform()
    {
        if (mEquipItem is not { } item || mTransformIdsTemp is not { } drawn)
            return;
        var before = (int)DB.PlayerEquipProxy.GetActorAbility();
        DB.PlayerEquipProxy.Transform(item.mUid, drawn);
        var after = (int)DB.PlayerEquipProxy.GetActorAbility();
        EventManger.Instance.Trigger(EventName.EVENT_ABILITY_CHANGE, before, after);
        mShownItem = SlotView(item);
        FillBase();
        FillBaseProperty();
        ShowChoosingLocks();
        Fade(View!.TransformRoot);
    }

    public void OnClickDontSaveTransform()
    {
        if (mTransformIdsTemp is null)
            return;
        ShowChoosingLocks();
        Fade(View!.TransformRoot);
    }

    /// <summary>Back to the normal view; the strengthen cost shows again only for a worn piece.</summary>
    public void OnClickBackInit()
    {
        if (View is not { } view)
            return;
        ShowTransformEntry();
        var worn = IsWorn;
        view.StrengthenCostRoot.SetActive(worn);
        view.InitButtonsRoot.SetActive(worn);
        view.EquipTransformRoot.SetActive(!worn);
        ShowInitView();
    }
}
