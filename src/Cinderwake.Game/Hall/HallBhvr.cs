using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>The hall window's view: the tab area, the five tab toggles with their tags and red points.</summary>
public sealed class HallBhvr : UIBehavior
{
    public RectTransform ChildViewRoot = null!;
    public HallChildView[] ChildViews = [];
    public Toggle EquipToggle = null!;
    public Toggle ChatperToggle = null!;
    public Toggle ShopToggle = null!;
    public GameObject EquipRedTag = null!;
    public Text EquipRedCountText = null!;
    public GameObject EquipNewTag = null!;
    public GameObject ShopRedPoint = null!;
    public GameObject ShopGiftPosGameObject = null!;
    public GameObject ShopGiftRedPoint = null!;
    public Toggle PerksToggle = null!;
    public Toggle TaskToggle = null!;
    public GameObject? SupplyFlyBox;

    /// <summary>Where the air-drop box hangs over each tab it flies over: empty boxes of its size, clear of the tab's buttons.</summary>
    public Dictionary<HallChildViewType, RectTransform> SupplyFlySpots = [];
    public GameObject FangZhiRedPoint = null!;
    public GameObject ShopSelectTag = null!;
    public GameObject EquipSelectTag = null!;
    public GameObject ChapterSelectTag = null!;
    public GameObject PerksSelectTag = null!;
    public GameObject TaskSelectTag = null!;
    public GameObject ShopUnselectTag = null!;
    public GameObject EquipUnselectTag = null!;
    public GameObject ChapterUnselectTag = null!;
    public GameObject PerksUnselectTag = null!;
    public GameObject TaskUnselectTag = null!;
    public HorizontalLayoutGroup ToggleGroup = null!;

    /// <summary>The tab bar along the bottom, which the windows opened over the hall keep clear of.</summary>
    public RectTransform? TabBar;

    public override void RemoveAllListen()
    {
        EquipToggle.OnValueChanged.RemoveAllListeners();
        ChatperToggle.OnValueChanged.RemoveAllListeners();
        ShopToggle.OnValueChanged.RemoveAllListeners();
        PerksToggle.OnValueChanged.RemoveAllListeners();
        TaskToggle.OnValueChanged.RemoveAllListeners();
    }
}
