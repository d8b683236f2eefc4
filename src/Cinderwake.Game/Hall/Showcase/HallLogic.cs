using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Scene;
using Cinderwake.Equipment;

namespace Cinderwake.Hall;

/// <summary>
/// The hall's 3D showcase: the player's character dressed in the worn equipment beside the equipment tab, and the
/// collection book's character, which tries pieces on or gives way to a single model of one entry. Each stands,
/// idling, on a stage of its own layer and camera, and changes piece by piece as the worn equipment changes.
/// </summary>
public sealed partial class HallLogic : Component
{
    public const string EquipLayer = "HallEquip";
    public const string TuJianLayer = "HallTuJian";
    private const string Skeleton = "r:role/role_b_01_all";
    private const int IdleState = 66;
    private static readonly Vector3 ModelTurn = new(0, -45, 0);

    public static HallLogic? _instance;

    static HallLogic() => FreshGame.OnReset(() => _instance = null);

    public readonly RoleGameObjectData mEquipData = new();
    public readonly RoleGameObjectData mTuJianData = new();
    public GameObject? mTuJianWeapon;
    public GameObject? _roleObj;
    public Animator? _roleAnimator;

    private ShowcaseStage? mEquipStage;
    private ShowcaseStage? mTuJianStage;

    /// <summary>Counts the book's single-model requests: a model that arrives after a newer request, or after the
    /// book went back to its character, is destroyed instead of shown.</summary>
    private int mTuJianModelRequest;
    private readonly List<(string Name, EventManger.EventFunc Handler)> mHandlers = [];

    public ShowcaseStage EquipStage =>
        mEquipStage ??= new ShowcaseStage(Transform, "EquipStage", new(0, -400, 0), EquipLayer);

    public ShowcaseStage TuJianStage =>
        mTuJianStage ??= new ShowcaseStage(Transform, "TuJianStage", new(40, -400, 0), TuJianLayer);

    /// <summary>The equipment ids the book's character wears now.</summary>
    public IReadOnlyList<int> TuJianIds => mTuJianData.Ids;

    /// <summary>The running showcase, made on first use.</summary>
    public static HallLogic Ensure()
    {
        if (_instance.IsAlive())
            return _instance!;
        var root = GameObject.Create("HallLogic", null);
        return root.AddComponent<HallLogic>();
    }

    protected override void Awake()
    {
        _instance = this;
        On(EventName.EVENT_CREATE_3D_ROLE, onEnterHall);
        On(EventName.EVENT_EQUIP_CHANGE_CURRENT, OnChangeCurrentEquip);
        On(EventName.EVENT_EQUIP_UNEQUIP, args => OnUnequipCurrentEquip(FirstId(args), mEquipData, EquipStage));
        On(EventName.EVENT_EQUIP_DRAG_3D_ROLE, OnDragUI);
        On(EventName.EVENT_SHOW_EQUIP_UI, _ => OnShowEquipUI());
        On(EventName.EVENT_HIDE_EQUIP_UI, _ => OnHideEquipUI());
        On(EventName.EVENT_TUJIAN_SHOW_3D, _ => OnShowTuJianEquips());
        On(EventName.EVENT_TUJIAN_EXIT_3D, _ => OnExitTuJianEquips());
        On(EventName.EVENT_TUJIAN_CHANGE_ROLE_EQUIP, OnTuJianChangeEquip);
        On(EventName.EVENT_TUJIAN_CHANGE_EQUIP_EQUIP, OnTuJianSwitchEquip);
        On(EventName.EVENT_TUJIAN_SWITCH_ROLE, _ => OnTuJianSwitchRole());
        On(EventName.EVENT_TUJIAN_DRAG_3D_ROLE, OnTuJianDragUI);
    }

    /// <summary>The hall is ready: the equipment character is built, hidden until its tab shows it.</summary>
    private void onEnterHall(object[] args) => InitRole(mEquipData, EquipStage, WornIds(), true);

    private void OnChangeCurrentEquip(object[] args) => ChangeCurrentEquip(FirstId(args), mEquipData, EquipStage);

    private void OnDragUI(object[] args) => Drag(EquipStage, args);

    private void OnTuJianDragUI(object[] args) => Drag(TuJianStage, args);

    /// <summary>The book closed: its stage goes dark; the character and any single model wait for the next opening.</summary>
    private void OnExitTuJianEquips()
    {
        TuJianStage.Root.SetActive(false);
        TuJianStage.ShowShadow(true);
    }

    private void On(string name, EventManger.EventFunc handler)
    {
        mHandlers.Add((name, handler));
        EventManger.Instance.Register(name, handler);
    }

    protected override void OnDestroy()
    {
        foreach (var (name, handler) in mHandlers)
            EventManger.Instance.Unregister(name, handler);
        if (_instance == this)
            _instance = null;
    }

    private static List<int> WornIds()
    {
        var ids = new List<int>();
        foreach (var item in GameDB.Instance.PlayerEquipProxy.GetCurrentEquips())
            if (item.mEquipId != 0)
                ids.Add(item.mEquipId);
        return ids;
    }

    private static int FirstId(object[] args) => args.Length > 0 && args[0] is int id ? id : 0;

    /// <summary>Shows the equipment character idling in the worn set, building it when there is none yet.</summary>
    private void OnShowEquipUI()
    {
        EquipStage.Root.SetActive(true);
        Redress(mEquipData, EquipStage, WornIds(), false);
        if (!mEquipData.Role.IsAlive() || mEquipData.Building)
            return;
        var role = mEquipData.Role!;
        role.SetActive(true);
        var idle = role.GetComponent<PlayerInHall>() ?? role.AddComponent<PlayerInHall>();
        idle.ResetAni(PlayerInHall.IsHeavy(role));
        mEquipData.UAV?.SetActive(true);
    }

    private void OnHideEquipUI()
    {
        mEquipData.Role?.SetActive(false);
        mEquipData.UAV?.SetActive(false);
        EquipStage.Root.SetActive(false);
    }

    private static void Drag(ShowcaseStage stage, object[] args)
    {
        if (args.Length > 0 && args[0] is Vector2 delta)
            stage.Drag(delta);
    }

    /// <summary>Shows the book's character in the worn set: slots tried on since go back to what is worn.</summary>
    private void OnShowTuJianEquips()
    {
        TuJianStage.Root.SetActive(true);
        OnTuJianSwitchRole();
        Redress(mTuJianData, TuJianStage, WornIds(), false);
    }

    /// <summary>Tries a piece on the book's character in place of the piece of its type.</summary>
    private void OnTuJianChangeEquip(object[] args) => ChangeCurrentEquip(FirstId(args), mTuJianData, TuJianStage);

    private void OnTuJianSwitchRole()
    {
        DestroyModel();
        TuJianStage.ShowShadow(true);
        mTuJianData.Role?.SetActive(true);
        mTuJianData.UAV?.SetActive(true);
        TuJianStage.Turntable.Transform.LocalRotation = Quaternion.Identity;
        TuJianStage.Camera.Transform.LocalPosition = TuJianStage.CameraHome;
    }

    private void OnTuJianSwitchEquip(object[] args)
    {
        if (args.Length < 1 || args[0] is not int id)
            return;
        SwitchEquip(id);
    }

    private void DestroyModel()
    {
        mTuJianModelRequest++;
        if (mTuJianWeapon.IsAlive())
            Destroy(mTuJianWeapon!);
        mTuJianWeapon = null;
    }

    /// <summary>Shows one piece's model alone on the book's stage, turned to face the camera.</summary>
    public void SwitchEquip(int equipId)
    {
        mTuJianData.Role?.SetActive(false);
        mTuJianData.UAV?.SetActive(false);
        TuJianStage.ShowShadow(false);
        DestroyModel();
        var row = GameConfigManager.Instance.CfgEquipment.Get(equipId);
        if (row is null || row.model.Length == 0)
            return;
        var request = mTuJianModelRequest;
        LoadWeapon(
            row.model,
            model =>
            {
                if (request != mTuJianModelRequest)
                {
                    Destroy(model);
                    return;
                }
                if (mTuJianWeapon.IsAlive())
                    Destroy(mTuJianWeapon!);
                SetLayer(model, TuJianStage.Layer);
                mTuJianWeapon = model;
                model.Transform.SetParent(TuJianStage.Holder.Transform, false);
                model.Transform.LocalPosition = Vector3.Zero;
                model.Transform.LocalScale = Vector3.One;
                model.Transform.LocalRotation = Quaternion.Identity;
                TuJianStage.Turntable.Transform.LocalRotation = Rotation.Euler(ModelTurn.X, ModelTurn.Y, ModelTurn.Z);
                TuJianStage.Holder.Transform.LocalPosition = new Vector3(
                    row.tujianPositionX,
                    row.tujianPositionY,
                    row.tujianPositionZ
                );
                var camera = TuJianStage.Camera.Transform;
                camera.LocalPosition = new Vector3(camera.LocalPosition.X, camera.LocalPosition.Y, row.tujianCamZ);
                // A drone keeps hovering; every other piece stands still.
                if (LogicUtil.GetEquipType(equipId) != EquipType.UAV && model.GetComponent<Animator>() is { } animator)
                    animator.Enabled = false;
            }
        );
    }
}
