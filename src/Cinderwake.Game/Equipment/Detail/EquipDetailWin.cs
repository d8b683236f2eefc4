using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Detail;

/// <summary>
/// Shows one piece: header, base properties with the combat power, its lines, and the strengthen cost of a worn
/// piece. An unworn piece is shown at the strengthen count of the worn piece of its type, on a copy, so the stored
/// piece keeps its own count while the window is open.
/// </summary>
public sealed partial class EquipDetailWin : UIWindow
{
    public const string Path = "Builds/equipDetail/equipDetail";

    private EquipItem? mEquipItem;
    private EquipItem? mShownItem;
    private Action? mEquipAction;

    public EquipDetailBhvr? View => _mUIRes as EquipDetailBhvr;

    private static GameDB DB => GameDB.Instance;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    /// <summary>The piece shown, as the player sees it (at the slot's strengthen count).</summary>
    public EquipItem? ShownItem => mShownItem;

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

    private bool mIsLook;

    /// <summary>Whether the window shows a piece only to look at.</summary>
    public bool IsLook => mIsLook;

    private void OpenLook(int equipId)
    {
        var item = new EquipItem();
        item.Init();
        item.SetData(0, equipId, 1, [], 0);
        mIsLook = true;
        mEquipItem = item;
        mShownItem = SlotView(item);
        mEquipAction = null;
        Show();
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

    private bool IsWorn => mEquipItem is not null && DB.PlayerEquipProxy.IsCurEquip(mEquipItem.mUid);

    public override void OnSetBehavior()
    {
        var view = View!;
        view.CloseButton.OnClick.AddListener(Hide);
        view.BgCloseButton.OnClick.AddListener(Hide);
        view.LevelUpButton.OnClick.AddListener(OnClickLevelUp);
        view.CantStrengthenButton?.OnClick.AddListener(OnClickLevelUp);
        view.EquipButton.OnClick.AddListener(OnClickEquip);
        view.DecomposeButton.OnClick.AddListener(OnClickDecompose);
        view.CompareButton.OnClick.AddListener(OnClickCompare);
        BindTransform(view);
    }

    protected override void OnShow()
    {
        base.OnShow();
        GuideOnShow();
        FillStrengthenCost();
        FillBase();
        FillBaseProperty();
        ShowInitView();
        ShowTransformEntry();
        View!.CompareButton.GameObject.SetActive(
            !mIsLook && !IsWorn && WornOfType is not null && !(mEquipItem?.IsSkin ?? true)
        );
        if (mIsLook && View is { } view)
        {
            view.EquipTransformRoot.SetActive(false);
            view.InitButtonsRoot.SetActive(false);
            view.StrengthenCostRoot.SetActive(false);
            view.GoToTransformButton.GameObject.SetActive(false);
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        mEquipAction = null;
        CheckCloseDetailGuideComplete();
    }

    private void FillBase()
    {
        if (View is not { } view || mShownItem is not { } item)
            return;
        var row = GameConfigManager.Instance.CfgEquipment.Get(item.mEquipId);
        view.CurEquipTag.SetActive(IsWorn);
        UITools.FillIcon(row?.icon, view.IconImage, true);
        UITools.FillQualityImage(view.QualityImage, item.mEquipQuality);
        view.NameText.Value = LanguageUtil.GetLanguage(row?.nameKey ?? "");
        view.GradesText.Value = Text("EquipGrads", item.mEquipGrads);
        view.EquipStar.UpdateData(item.mEquipGrads);
        view.EquipTypeText.Value = Text("EquipType", (int)item.mEquipType);
        view.QualityText.Value = Text("Quality", (int)item.mEquipQuality);
        view.NameText.Color = view.QualityColour((int)item.mEquipQuality);
        view.QualityText.Color = view.QualityColour((int)item.mEquipQuality);
        view.EquipTypeText.Color = view.QualityColour((int)item.mEquipQuality);
    }

    private static string Text(string prefix, int value) =>
        LanguageUtil.GetLanguage(prefix + value.ToString(CultureInfo.InvariantCulture));

    private void ShowInitView()
    {
        if (View is not { } view || mShownItem is not { } item)
            return;
        var worn = IsWorn;
        view.StrengthenCostRoot.SetActive(worn);
        view.InitButtonsRoot.SetActive(worn);
        view.EquipTransformRoot.SetActive(!worn);
        if (!worn)
            view.CantStrengthenRoot.SetActive(false);
        view.DecomposeButton.GameObject.SetActive(!worn && !item.IsSkin && mEquipItem!.IsBatchDecompose);
        var table = GameConfigManager.Instance.CfgEquipmentTransformation;
        for (var i = 0; i < view.TransformLineTexts.Length; i++)
        {
            var text = view.TransformLineTexts[i];
            var line = i < item.mTransformIds.Count ? table.Get(item.mTransformIds[i]) : null;
            text.GameObject.SetActive(line is not null);
            if (line is null)
                continue;
            text.Value = LineText(line);
            text.Color = view.QualityColour(line.quality);
        }
    }

    public static string LineText(Data.Configs.EquipmentTransformationData line)
    {
        var property = GameConfigManager.Instance.CfgEquipmentProperty.Get(line.propertyId);
        var name = LanguageUtil.GetLanguage(line.nameKey.Length > 0 ? line.nameKey : property?.nameKey ?? "");
        var percent = property?.units == "%";
        var amount = percent
            ? (line.addition * 100f).ToString("0.#", CultureInfo.InvariantCulture) + "%"
            : line.addition.ToString("0.##", CultureInfo.InvariantCulture);
        return name + " +" + amount;
    }

    private EquipItem? WornOfType =>
        mEquipItem is { } item ? DB.PlayerEquipProxy.GetCurrentEquipByType(item.mEquipType) : null;

    /// <summary>Compares the spare piece with the worn one; the detail content steps aside while the compare shows.</summary>
    public void OnClickCompare()
    {
        if (mEquipItem is not { } item || WornOfType is not { } worn || View is not { } view)
            return;
        Compare.EquipCompareWin.ShowByData(item.mUid, worn.mUid, _ => view.ContentGroup.Alpha = 0f);
    }

    /// <summary>Back from the compare window: the content shows again.</summary>
    public void BackFromCompare()
    {
        if (View is { } view)
            view.ContentGroup.Alpha = 1f;
    }

    private void OnClickDecompose()
    {
        if (mEquipItem is { } item && !IsWorn)
            Decompose.DeComposeWin.ShowBySelectId(item.mUid, Hide);
    }

    private void OnClickEquip()
    {
        SoundManager.Instance?.Play(SoundName.PickupEquipment);
        var action = mEquipAction;
        mEquipAction = null;
        action?.Invoke();
        Hide();
        CheckEquipGuideComplete();
    }
}
