/*
 * Runs the collection book window: group tabs fill the bag view, two modes show either the dressed
 * character or the equipment alone, and a slider tracks the collected count. OnSetBehavior wires
 * buttons, tabs and the bag view's change callback. OnShow resets the page to the main weapon
 * group and character mode, then triggers the event that shows the 3D character; OnHide triggers
 * the one that ends it. The counts and bonus level come from PlayerTuJianProxy, and the thresholds
 * from the atlas table.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Book;

/// <summary>
/// The collection book: every equipment name by group, collected or locked; any of them tried on the 3D character,
/// or shown alone; the collected count against the next bonus level.
/// </summary>
public sealed class TuJianWin : UIWindow
{
    public const string Path = "Builds/tujian/tujian";

    public TuJianBhvr? View => _mUIRes as TuJianBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    private static PlayerTuJianProxy Book => GameDB.Instance.PlayerTuJianProxy;

    /// <summary>The rule button opens the collection's bonus levels.</summary>
    public static void OnClickRule() => PanelManager.Live.GetWindow<TuJianCollectionWin>()?.Show();

    public override void OnSetBehavior()
    {
        var view = View!;
        view.CloseButton.OnClick.AddListener(Hide);
        view.ShowEquipmentButton.OnClick.AddListener(ShowEquipment);
        view.ShowRoleButton.OnClick.AddListener(ShowRole);
        view.ResetRoleButton.OnClick.AddListener(ResetRole);
        view.RuleButton.OnClick.AddListener(OnClickRule);
        view.BagView.Initialize();
        view.ActiveToggleAction = OnActiveToggle;
        view.CollectionSlider.MinValue = 0;
        view.BagView.ChangeAction = OnChangeSelect;
        UITools.OnTabPicked(view.GroupToggles, view.GroupTypes, type => view.OnActiveToggle((int)type));
    }

    protected override void OnShow()
    {
        base.OnShow();
        var view = View!;
        // The picture is optional. When present it gets the stage camera on each show, and Ensure
        // is called only in that case.
        if (view.Role3DPicture is not null)
            view.Role3DPicture.Camera = HallLogic.Ensure().TuJianStage.Camera;
        // The toggle is set without notifying because the group is loaded explicitly just below; a
        // notification would run the tab handler as well.
        if (view.GroupToggles.Length > 0)
            view.GroupToggles[0].SetIsOnWithoutNotify(true);
        OnActiveToggle((int)EquipBagViewItemType.MainWeapon);
        ShowRole();
        // Starts with the reset button shown as disabled, since nothing has been tried on yet.
        OnChangeSelect(false);
        UpdateCollection();
        EventManger.Instance.Trigger(EventName.EVENT_TUJIAN_SHOW_3D);
    }

    // The character leaves as the book finishes closing, before a show asked for meanwhile puts it back.
    protected override void OnHide()
    {
        base.OnHide();
        EventManger.Instance.Trigger(EventName.EVENT_TUJIAN_EXIT_3D);
    }

    public void OnActiveToggle(int index) => View?.BagView.ShowBag((EquipBagViewItemType)index);

    /// <summary>
    /// Mirror of ShowEquipment: the button for the current mode is hidden and the other shown. The
    /// reset controls belong to character mode only, so a new control has to be switched in both
    /// methods.
    /// </summary>
    public void ShowRole()
    {
        var view = View!;
        view.ShowRoleButton.GameObject.SetActive(false);
        view.ShowEquipmentButton.GameObject.SetActive(true);
        view.ResetRoleButton.GameObject.SetActive(true);
        view.ResetRoot.SetActive(true);
        view.BagView.ShowRole();
    }

    public void ShowEquipment()
    {
        var view = View!;
        view.ShowRoleButton.GameObject.SetActive(true);
        view.ShowEquipmentButton.GameObject.SetActive(false);
        view.ResetRoleButton.GameObject.SetActive(false);
        view.ResetRoot.SetActive(false);
        view.BagView.ShowEquipment();
    }

    public void ResetRole()
    {
        // Without a change there is nothing to undo, so the 3D event isn't sent again.
        if (View is not { } view || !view.BagView.IsChange)
            return;
        view.BagView.ResetSelect();
        // Sent after ResetSelect so that listeners work from the restored selection.
        EventManger.Instance.Trigger(EventName.EVENT_TUJIAN_SHOW_3D);
    }

    /// <summary>
    /// The flag is inverted: the object stands for the disabled state, so it shows while nothing
    /// has changed.
    /// </summary>
    public void OnChangeSelect(bool changed) => View?.ResetDisableButton.SetActive(!changed);

    /// <summary>The threshold of the next level, or the top level's own when there is no next.</summary>
    public static int Threshold()
    {
        var atlas = GameConfigManager.Instance.CfgEquipmentAtlas;
        // At level 3 this takes row 4; if row 3 is the last, it falls back to row 3. With neither
        // row the threshold is 0.
        var row = atlas.Get(Book.AdditionLevel + 1) ?? atlas.Get(Book.AdditionLevel);
        return row?.unlock ?? 0;
    }

    public void UpdateCollection()
    {
        var view = View!;
        var threshold = Threshold();
        // Keeps the slider's range from collapsing to 0..0 when the threshold is 0; the text below
        // still prints the real threshold, such as "12/20" or "0/0".
        view.CollectionSlider.MaxValue = Math.Max(1, threshold);
        view.CollectionSlider.Value = Book.CollctionCount;
        view.CollectionText.Value =
            Book.CollctionCount.ToString(CultureInfo.InvariantCulture)
            + "/"
            + threshold.ToString(CultureInfo.InvariantCulture);
    }
}
