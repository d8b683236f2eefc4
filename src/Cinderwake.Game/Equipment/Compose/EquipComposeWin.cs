/*
 * Runs the compose window over a selection that lives in the compose proxy; the window itself
 * keeps only the current tab. Tab switches, compose clicks and decompose events all end in
 * OnRefreshComposeView, which redraws the input area, the tip and the buttons from the proxy. The
 * tab decides between the large and small areas, and the first selected piece decides between
 * three and four inputs. Composing passes RefreshView to the proxy as its callback, which reloads
 * the bag as well.
 */
using System.Globalization;
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment.Decompose;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Compose;

/// <summary>
/// Composition: the player picks equal pieces of one bag tab, the inputs and the result show above, and a full set
/// composes into the next quality. Leads to the batch decompose window.
/// </summary>
public sealed class EquipComposeWin : UIWindow
{
    public const string Path = "Builds/mix/mix";

    private EquipBagViewItemType mCurEquipBagViewItemType = EquipBagViewItemType.MainWeapon;

    public EquipComposeBhvr? View => _mUIRes as EquipComposeBhvr;

    public override string UIPath => Path;

    public EquipBagViewItemType CurrentTab => mCurEquipBagViewItemType;

    /// <summary>
    /// A compose click redraws only the input area and buttons, while a decompose event goes
    /// through RefreshView, because the bag list has to be loaded again too.
    /// </summary>
    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents =>
        new(StringComparer.Ordinal)
        {
            [EventName.EVENT_CLICK_COMPOSE_ITEM] = OnRefreshComposeView,
            [EventName.EVENT_EQUIP_DECOMPOSE] = OnRefreshViewByDecompose,
        };

    private static PlayerEquipComposeProxy Compose => GameDB.Instance.PlayerEquipComposeProxy;

    public override void OnSetBehavior()
    {
        var view = View!;
        view.CloseButton.OnClick.AddListener(OnClickCloseButton);
        view.BgCloseButton.OnClick.AddListener(OnClickCloseButton);
        view.ComposeButton.OnClick.AddListener(OnClickComposeButton);
        view.AutoComposeButton.OnClick.AddListener(OnClickAutoComposeButton);
        view.DeComposeButton.OnClick.AddListener(OnClickDeComposeButton);
        view.ComposeGrayButton.OnClick.AddListener(OnClickComposeGrayButton);
        view.ActiveToggleAction = OnActiveToggle;
        UITools.OnTabPicked(view.TabToggles, view.TabTypes, type => view.OnActiveToggle((int)type));
    }

    protected override void OnShow()
    {
        base.OnShow();
        var view = View!;
        // The toggle is set silently because the tab is opened by the direct call below; a
        // notifying change could load the bag twice. That call passes MainWeapon, so the first
        // toggle has to stand for that tab.
        if (view.TabToggles.Length > 0)
            view.TabToggles[0].SetIsOnWithoutNotify(true);
        OnActiveToggle((int)EquipBagViewItemType.MainWeapon);
    }

    /// <summary>
    /// The index is the numeric value of EquipBagViewItemType, not a position in TabToggles.
    /// </summary>
    public void OnActiveToggle(int index)
    {
        var tab = (EquipBagViewItemType)index;
        View?.mEquipComposeBagView.ShowBag(tab);
        // Stored before the redraw, which reads this field to choose between the large and small
        // areas.
        mCurEquipBagViewItemType = tab;
        OnRefreshComposeView([]);
    }

    /// <summary>
    /// Opens the current tab again, so the bag, the input area and the buttons are all rebuilt.
    /// </summary>
    public void RefreshView() => OnActiveToggle((int)mCurEquipBagViewItemType);

    private void OnRefreshViewByDecompose(object[] args) => RefreshView();

    private void OnRefreshComposeView(object[] args)
    {
        if (View is null)
            return;
        // The first piece can speak for the whole selection because the inputs are equal pieces;
        // it sets the number of slots and the number in the tip.
        if (Compose.CheckCurComposeIdListIsEmpty())
            ShowComposeEmptyView(mCurEquipBagViewItemType);
        else
            ShowComposeView(mCurEquipBagViewItemType, Compose.GetCurComposeListFirstItemEquipId());
        RefreshComposeButtonState();
    }

    private static bool IsLarge(EquipBagViewItemType tab) => LogicUtil.IsUseEquipLargeView(tab);

    /// <summary>
    /// With nothing selected no piece fixes the number of inputs, so the four-slot area and a tip
    /// with 4 stand for the empty state.
    /// </summary>
    public void ShowComposeEmptyView(EquipBagViewItemType tab)
    {
        var view = View!;
        view.LargeEquipComposeViewNum3.GameObject.SetActive(false);
        view.SmallEquipComposeViewNum3.GameObject.SetActive(false);
        var shown = IsLarge(tab) ? view.LargeEquipComposeViewNum4 : view.SmallEquipComposeViewNum4;
        var hidden = IsLarge(tab) ? view.SmallEquipComposeViewNum4 : view.LargeEquipComposeViewNum4;
        hidden.GameObject.SetActive(false);
        shown.GameObject.SetActive(true);
        shown.ShowEmpty();
        ShowTipText(4);
    }

    public void ShowComposeView(EquipBagViewItemType tab, int equipId)
    {
        var view = View!;
        var count = PlayerEquipComposeProxy.GetMaxComposeNumByEquipId(equipId);
        ShowTipText(count);
        // Only a count of exactly 3 picks a three-slot area; other counts use the four-slot one. A
        // large tab with count 3 gives LargeEquipComposeViewNum3.
        var area = (IsLarge(tab), count) switch
        {
            (true, 3) => view.LargeEquipComposeViewNum3,
            (true, _) => view.LargeEquipComposeViewNum4,
            (false, 3) => view.SmallEquipComposeViewNum3,
            _ => view.SmallEquipComposeViewNum4,
        };
        // The area is activated before it is filled, and the rest are switched off in the same
        // pass, so no area of an earlier tab stays visible.
        foreach (var other in view.Areas)
            other.GameObject.SetActive(other == area);
        area.ShowComposeView();
    }

    /// <summary>The visible input area.</summary>
    public EquipComposeView? ShownArea => View?.Areas.FirstOrDefault(a => a.GameObject.ActiveSelf);

    /// <summary>
    /// Exactly one of the two buttons is active. The gray one still takes clicks, to explain with a
    /// toast why nothing can be composed.
    /// </summary>
    public void RefreshComposeButtonState()
    {
        var can = Compose.CheckCanCompose();
        View!.ComposeButton.GameObject.SetActive(can);
        View.ComposeGrayButton.GameObject.SetActive(!can);
    }

    public void ShowTipText(int num) =>
        View!.ComposeTipText.Value = string.Format(
            CultureInfo.InvariantCulture,
            LanguageUtil.GetLanguage("CombinationTips_04"),
            num
        );

    public void OnClickCloseButton() => Hide();

    /// <summary>
    /// Composes the selection; a selection that cannot compose (changed since the buttons were drawn, or a piece
    /// with no better quality in its line) composes nothing and says why, and the buttons are drawn again.
    /// </summary>
    public void OnClickComposeButton()
    {
        if (!Compose.CheckCanCompose())
        {
            UITools.ShowToastByKey("CombinationTips_02");
            OnRefreshComposeView([]);
            return;
        }
        // A complete set can still lack a target, marked by 0. CheckCanCompose has passed here, so
        // a redraw would leave the same button active.
        if (Compose.GetCurTargetComposeEquipId() == 0)
        {
            UITools.ShowToastByKey("CombinationTips_03");
            return;
        }
        Compose.DoOnceCompose(RefreshView);
    }

    public void OnClickComposeGrayButton() => UITools.ShowToastByKey("CombinationTips_02");

    /// <summary>
    /// Nothing is redrawn here; the input area changes when OnRefreshComposeView next runs.
    /// </summary>
    public void OnClickAutoComposeButton() => Compose.AutoFilling(mCurEquipBagViewItemType);

    public void OnClickDeComposeButton() => DecomposeBatchWin1.ShowBySelect();

    public Vector3 GetDeComposeButtonPos() => View?.DeComposeButton.Transform.Position ?? Vector3.Zero;
}
