using System.Collections;
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Detail;

/// <summary>
/// Shows one piece: header, the foldable base properties with the combat power, its lines in sliding panels, and
/// the strengthen cost of a worn piece. An unworn piece is shown at the strengthen count of the worn piece of its
/// type, on a copy, so the stored piece keeps its own count while the window is open.
/// </summary>
public sealed partial class EquipDetailWin : UIWindow
{
    public const string Path = "Builds/equipDetail/equipDetail";

    private EquipItem? mEquipItem;
    private EquipItem? mShownItem;
    private Action? mEquipAction;
    private bool mIsLook;
    private List<EquipDetailBasePropertyItemData> mBasePropertyItemDatas = [];
    private readonly List<EquipDetailAdditionPropertyView> mAdditionPropertyViews = [];

    public EquipDetailBhvr? View => _mUIRes as EquipDetailBhvr;

    private static GameDB DB => GameDB.Instance;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    /// <summary>The piece shown, as the player sees it (at the slot's strengthen count).</summary>
    public EquipItem? ShownItem => mShownItem;

    /// <summary>Whether the window shows a piece only to look at.</summary>
    public bool IsLook => mIsLook;

    /// <summary>Opens an owned piece; a uid the store does not hold opens nothing.</summary>
    public static void ShowByData(long uid, Action? equipAction) =>
        PanelManager.Live.GetWindow<EquipDetailWin>()?.Open(uid, equipAction);

    /// <summary>Shows a piece the player need not own, as it would be in its slot, with no buttons.</summary>
    public static void ShowByLook(int equipId)
    {
        if (GameConfigManager.Instance.CfgEquipment.Get(equipId) is null)
            return;
        PanelManager.Live.GetWindow<EquipDetailWin>()?.OpenLook(equipId);
    }

    private void OpenLook(int equipId)
    {
        var item = new EquipItem();
        item.Init();
        item.SetData(0, equipId, 1, LookLines(), 0);
        item.SaveLockData([.. Enumerable.Repeat((byte)0, (int)item.mEquipQuality)]);
        mIsLook = true;
        mEquipItem = item;
        mShownItem = SlotView(item);
        mEquipAction = null;
        Show();
    }

    // A piece looked at from outside the bag carries five copies of the table's first line, which leaves its base
    // values alone; a tip stands where its lines would be.
    private static List<int> LookLines()
    {
        var rows = GameConfigManager.Instance.CfgEquipmentTransformation.Dic;
        var first = rows.Count > 0 ? rows.GetAt(0).Value.id : 0;
        return [first, first, first, first, first];
    }

    private void Open(long uid, Action? equipAction)
    {
        if (DB.PlayerEquipProxy.GetEquipByUid(uid) is not { } item)
            return;
        mIsLook = false;
        mEquipItem = item;
        mShownItem = SlotView(item);
        mEquipAction = equipAction;
        Show();
    }

    // The strengthen count belongs to the slot: an unworn piece is shown as it would be when worn.
    private static EquipItem SlotView(EquipItem item)
    {
        var worn = DB.PlayerEquipProxy.GetCurrentEquipByType(item.mEquipType);
        if (worn is null || worn.mUid == item.mUid)
            return item;
        var copy = new EquipItem();
        copy.Init();
        copy.SetData(item.mUid, item.mEquipId, worn.mStrengthenCount, [.. item.mTransformIds], 0);
        copy.SaveLockData([.. item.mTransformLockData]);
        return copy;
    }

    private bool IsWorn => mEquipItem is not null && !mIsLook && DB.PlayerEquipProxy.IsCurEquip(mEquipItem.mUid);

    private EquipItem? WornOfType =>
        mEquipItem is { } item ? DB.PlayerEquipProxy.GetCurrentEquipByType(item.mEquipType) : null;

    public override void OnSetBehavior()
    {
        var view = View!;
        view.CloseButton.OnClick.AddListener(OnClickCloseButton);
        view.BgCloseButton.OnClick.AddListener(OnClickClose);
        view.LevelUpButton.OnClick.AddListener(OnClickLevelUp);
        view.LevelUpButton2.OnClick.AddListener(OnClickLevelUp);
        view.FreeLevelUpButton.OnClick.AddListener(OnClickFreeLevelUp);
        view.EquipButton.OnClick.AddListener(OnClickEquip);
        view.DecomposeButton.OnClick.AddListener(OnClickDecompose);
        view.CompareButton.OnClick.AddListener(OnClickCompare);
        view.BatchButton.OnClick.AddListener(OnClickBatch);
        view.DontBatchButton.OnClick.AddListener(OnClickBatch);
        view.UnfoldButton.OnClick.AddListener(OnClickUnfoldAbility);
        view.FoldButton.OnClick.AddListener(OnClickFoldAbility);
        BindTransform(view);
        mAdditionPropertyViews.Clear();
        var template = view.AdditionPropertyTemplate;
        mAdditionPropertyViews.Add(template);
        for (var i = 0; i < 2; i++)
        {
            var copy = GameObject.Instantiate(template.GameObject, template.Transform.Parent);
            copy.Name = template.GameObject.Name + (i + 1).ToString(CultureInfo.InvariantCulture);
            mAdditionPropertyViews.Add(copy.GetComponent<EquipDetailAdditionPropertyView>()!);
        }
        foreach (var panel in mAdditionPropertyViews)
        {
            panel.Initialize();
            panel.UpdateLockCountActin = UpdateLockCount;
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        GuideOnShow();
        var view = View!;
        view.StrengthenEffect.SetActive(false);
        view.TransformEffect.SetActive(false);
        mTransformIdsTemp = null;
        FillStrengthenCost();
        FillTransformCost();
        FillBase();
        FillBaseProperty();
        UpdateBatchButton();
        ShowInitView();
        if (mIsLook)
        {
            view.EquipTransformRoot.Transform.Parent!.GameObject.SetActive(false);
            GetCurrentAdditionProperty().UpdateTransformTip((int)mEquipItem!.mEquipQuality);
            view.DecomposeButton.GameObject.SetActive(false);
            view.CompareButton.GameObject.SetActive(false);
            view.BatchButton.GameObject.SetActive(false);
            view.DontBatchButton.GameObject.SetActive(false);
        }
        else
            view.EquipTransformRoot.Transform.Parent!.GameObject.SetActive(true);
    }

    protected override void OnHide()
    {
        base.OnHide();
        mEquipAction = null;
        mTransformIdsTemp = null;
        CheckCloseDetailGuideComplete();
    }

    private void FillBase()
    {
        if (View is not { } view || mShownItem is not { } item)
            return;
        UpdateMaxStrengthenCount();
        var row = GameConfigManager.Instance.CfgEquipment.Get(item.mEquipId);
        view.CurEquipTag.SetActive(IsWorn);
        view.IconImage.UpdateIcon(row?.icon, LogicUtil.IsUseEquipLargeView(item.mEquipType));
        UITools.FillQualityImage(view.QualityImage, item.mEquipQuality);
        view.NameText.Value = LanguageUtil.GetLanguage(row?.nameKey ?? "");
        view.GradesText.Value = Text("EquipGrads", item.mEquipGrads);
        view.EquipStar.UpdateData(item.mEquipGrads);
        view.EquipTypeText.Value = Text("EquipType", (int)item.mEquipType);
        view.QualityText.Value = Text("Quality", (int)item.mEquipQuality);
        view.SubTypeText.Value = Text("EquipSubType", row?.subType ?? 0);
        var colour = view.QualityColour((int)item.mEquipQuality);
        view.NameText.Color = colour;
        view.QualityText.Color = colour;
        view.EquipTypeText.Color = colour;
        view.CompareButton.GameObject.SetActive(!mIsLook && !IsWorn && WornOfType is not null);
        UpdateDecomposeButton();
    }

    private static string Text(string prefix, int value) =>
        LanguageUtil.GetLanguage(prefix + value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Base property rows, the combat power and, while a step can be paid, the gains after it in green.</summary>
    public void FillBaseProperty()
    {
        if (View is not { } view || mShownItem is not { } item)
            return;
        view.LevelText.Value = string.Format(
            CultureInfo.InvariantCulture,
            LanguageUtil.GetLanguage("Level"),
            item.mStrengthenCount
        );
        var worn = IsWorn;
        var showNext = view.LevelUpButton.GameObject.ActiveSelf;
        mBasePropertyItemDatas = EquipDetailBasePropertyItemData.Build(
            item,
            showNext ? item.GetNextStrengthenCountProperty() : null,
            worn
        );
        view.AbilityPropertyView.UpdateAbility(EquipDetailBasePropertyItemData.Ability(item, showNext, worn));
        for (var i = 0; i < view.BasePropertyItemViews.Count; i++)
        {
            var row = view.BasePropertyItemViews[i];
            row.GameObject.SetActive(i < mBasePropertyItemDatas.Count);
            if (i < mBasePropertyItemDatas.Count)
                row.UpdateData(mBasePropertyItemDatas[i]);
        }
    }

    public EquipDetailBasePropertyItemData getBasePropertyItemData(int index) => mBasePropertyItemDatas[index];

    public void UpdateBatchButton()
    {
        if (View is not { } view || mEquipItem is not { } item)
            return;
        view.BatchButton.GameObject.SetActive(!mIsLook && item.IsBatchDecompose);
        view.DontBatchButton.GameObject.SetActive(!mIsLook && !item.IsBatchDecompose);
        UpdateDecomposeButton();
    }

    /// <summary>Only a spare piece left in the batch can be decomposed from here.</summary>
    public void UpdateDecomposeButton()
    {
        if (View is { } view && mEquipItem is { } item)
            view.DecomposeButton.GameObject.SetActive(!mIsLook && !IsWorn && item.IsBatchDecompose);
    }

    /// <summary>Marks the piece for or against batch decomposition.</summary>
    public void OnClickBatch()
    {
        if (mEquipItem is not { } item || mIsLook)
            return;
        item.SetIsBatchDecompose(!item.IsBatchDecompose);
        UpdateBatchButton();
    }

    public void UpdateInitButton()
    {
        if (View is not { } view || mShownItem is not { } item)
            return;
        var worn = IsWorn;
        view.SaveTransformTipRoot.SetActive(false);
        view.TransformCostRoot.SetActive(false);
        view.StrengthenCostRoot.SetActive(worn);
        SetButtons(worn ? view.InitButtonsRoot : view.EquipTransformRoot);
        var transformable = item.mEquipQuality > EquipQuality.Green;
        view.GoToTransformButton.GameObject.SetActive(worn && transformable);
        view.EquipTransformBtn.GameObject.SetActive(!worn && transformable);
    }

    /// <summary>Of the four button rows, shows the given one.</summary>
    public void SetButtons(GameObject active)
    {
        if (View is not { } view)
            return;
        foreach (
            var row in new[]
            {
                view.InitButtonsRoot,
                view.TransformButtonsRoot,
                view.IsSaveTransofrmButtonsRoot,
                view.EquipTransformRoot,
            }
        )
            row.SetActive(row == active);
    }

    private void ShowInitView()
    {
        if (View is not { } view || mEquipItem is not { } item)
            return;
        UpdateInitButton();
        GetCurrentAdditionProperty()
            .ChangeState(EquipDetailAdditionPropertyView.State.Normal, item.mTransformIds, null);
        GetTransformResultAdditionProperty()
            .ChangeState(
                EquipDetailAdditionPropertyView.State.WaitTransform,
                item.mTransformIds,
                item.mTransformLockData
            );
        GetStandbyAdditionProperty()
            .ChangeState(
                EquipDetailAdditionPropertyView.State.WaitTransform,
                item.mTransformIds,
                item.mTransformLockData
            );
        view.StartRoutine(RefreshView(view));
    }

    // Lays the column out once every rectangle has its size, then fades the content in.
    private IEnumerator RefreshView(EquipDetailBhvr view)
    {
        view.RootGroup.Alpha = 0f;
        view.RootGroup.BlocksRaycasts = false;
        for (var i = 0; i < 3; i++)
            yield return new WaitForEndOfFrame();
        view.RootGroup.BlocksRaycasts = true;
        SpliceInitPropertyMask(true);
        FoldAbility(true);
        EquipDetailAdditionPropertyView.PlayCanvasGroupShow(view.RootGroup, null);
    }

    public static string LineText(Data.Configs.EquipmentTransformationData line)
    {
        var property = GameConfigManager.Instance.CfgEquipmentProperty.Get(line.propertyId);
        var name = LanguageUtil.GetLanguage(line.nameKey.Length > 0 ? line.nameKey : property?.nameKey ?? "");
        // A buff line changes no property: its name says all it does.
        if (line.propertyId == 0)
            return name;
        // A line that multiplies a base value adds a share of it; the line-only properties are shares themselves.
        var percent = property?.effectType == EquipItem.EffectMultiply || property?.units == "%";
        var amount = percent
            ? (line.addition * 100f).ToString("0.#", CultureInfo.InvariantCulture) + "%"
            : line.addition.ToString("0.##", CultureInfo.InvariantCulture);
        return name + " +" + amount;
    }

    /// <summary>Compares the spare piece with the worn one; the detail content steps aside while the compare shows.</summary>
    public void OnClickCompare()
    {
        if (mEquipItem is not { } item || WornOfType is not { } worn || View is null)
            return;
        Compare.EquipCompareWin.ShowByData(item.mUid, worn.mUid, _ => GoCompare());
    }

    public void GoCompare() => View?.RootGroup.GameObject.SetActive(false);

    /// <summary>Back from the compare window: the content shows again.</summary>
    public void BackFromCompare() => View?.RootGroup.GameObject.SetActive(true);

    private void OnClickDecompose()
    {
        if (mEquipItem is { } item && !IsWorn)
            Decompose.DeComposeWin.ShowBySelectId(item.mUid, OnClickClose);
    }

    private void OnClickEquip()
    {
        SoundManager.Instance?.Play(SoundName.PickupEquipment);
        var action = mEquipAction;
        mEquipAction = null;
        action?.Invoke();
        var view = View;
        Hide();
        CheckEquipGuideComplete(view);
    }

    private void OnClickClose() => Hide();

    private void OnClickCloseButton()
    {
        Hide();
        CheckIsShoHallEquipViewGetStrongGuide();
    }
}
