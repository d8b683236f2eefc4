using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>
/// The hall's flying air-drop button: it shows while the day has drops left and the air-drop cycle allows it, on
/// the battle tab; a tap hides it and opens the reward offer.
/// </summary>
public sealed class SupplyFlyBox : UIComponent
{
    public Button? mButton;
    public Image? icon;

    private bool mIsShow;
    private bool mIsListening;

    public bool IsShow => mIsShow;

    private static PlayerSupplyProxy Drops => GameDB.Instance.PlayerSupplyProxy;

    public override void Initialize()
    {
        base.Initialize();
        mButton ??= GetComponent<Button>();
        mButton?.OnClick.RemoveListener(OnClickSupply);
        mButton?.OnClick.AddListener(OnClickSupply);
        if (mIsListening)
            return;
        mIsListening = true;
        EventManger.Instance.Register(EventName.EVENT_SUPPLY_SHOW, OnShowSupplyBox);
        EventManger.Instance.Register(EventName.EVENT_SUPPLY_HIDE, OnHideSupplyBox);
    }

    public override void RemoveAllListen() => mButton?.OnClick.RemoveAllListeners();

    protected override void OnDestroyThis()
    {
        if (!mIsListening)
            return;
        mIsListening = false;
        EventManger.Instance.Unregister(EventName.EVENT_SUPPLY_SHOW, OnShowSupplyBox);
        EventManger.Instance.Unregister(EventName.EVENT_SUPPLY_HIDE, OnHideSupplyBox);
    }

    public void SetActive(bool isActive)
    {
        if (!IsAlive(GameObject))
            return;
        GameObject.SetActive(isActive && mIsShow);
        UITools.FillIcon(SupplyWin.GetIsBox() ? "icon/chest3" : "icon/chest1", icon, true);
    }

    public void Show()
    {
        mIsShow = true;
        SetActive(Drops.IsCanShowSupply);
    }

    public void Hide()
    {
        mIsShow = false;
        SetActive(false);
    }

    public void OnShowSupplyBox(object[] args)
    {
        if (Drops.GetSupplyNum() <= 0)
            return;
        mIsShow = true;
        SetActive(true);
    }

    public void OnHideSupplyBox(object[] args)
    {
        mIsShow = false;
        SetActive(false);
    }

    /// <summary>
    /// The hall's tab changed: the box flies only over tabs other than the shop and the tasks. A box that came back
    /// while one of those was the tab (its show was held back there) flies as soon as the player leaves it.
    /// </summary>
    public void SetUIShowHide(bool isActive)
    {
        if (!IsAlive(GameObject))
            return;
        if (!Drops.IsCanShowSupply)
        {
            GameObject.SetActive(false);
            return;
        }
        if (!isActive)
        {
            SetActive(false);
            GameObject.SetActive(false);
            return;
        }
        if (Drops.GetSupplyNum() < 1)
            return;
        SetActive(true);
        GameObject.SetActive(true);
    }

    public void OnClickSupply()
    {
        Drops.DisapperByTouch();
        if (PanelManager.Exists)
            PanelManager.Live.GetWindow<SupplyWin>()?.Show();
    }
}
