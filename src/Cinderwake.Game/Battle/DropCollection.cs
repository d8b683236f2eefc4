/*
 * Turns each enemy's death into loot models on the ground and moves them to the player in physics
 * steps. EnemyDrop adds gold pieces to the given items and starts asynchronous loads; a model
 * joins the item or blood-packet list only when its load completes. Fixupdate then drives both
 * lists: items wait for the fly flag, while blood packets move from the first step after they
 * appear. An arrival runs its effect, hands the model to the removal callback and leaves its list.
 * Init restarts the gold counts that EnemyDrop and GetGold share, so it belongs before the drops
 * they should cover.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Enemies;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Equipment;

namespace Cinderwake.Battle;

/// <summary>
/// Shows the loot of dead enemies and flies it to the player once the step is cleared (at once in vehicle stages).
/// Nothing is credited here: arrivals drive the pick-up effects, the gold counter and the blood-packet heal.
/// </summary>
public sealed class DropCollection
{
    /// <summary>Seconds a thing's arrival glow shows where it reached the player.</summary>
    private const float ArrivalEffectSeconds = 1f;

    public sealed class EItemInfo(
        BaseItem item,
        Vector3 pos,
        GameObject obj,
        string name,
        string ui,
        bool isEquipe,
        string effect
    )
    {
        public BaseItem item = item;
        /// <summary>
        /// The spot where the enemy dropped it; the flight moves obj and leaves this unchanged.
        /// </summary>
        public Vector3 pos = pos;
        public GameObject obj = obj;
        public string name = name;
        public string ui = ui;
        public bool isEquipe = isEquipe;
        public string effect = effect;
        /// <summary>
        /// Counts the steps flown from afar, so that Step can end a flight that never gets close.
        /// </summary>
        public int flyNum;

        public override string ToString() => $"{item} at {pos}";
    }

    /// <summary>
    /// Gates the item list only; blood packets ignore it.
    /// </summary>
    private bool _startFly;
    private Action<EItemInfo>? _cb;
    /// <summary>
    /// Receives each arrived model for removal; this class does not destroy drop models itself.
    /// </summary>
    private readonly Action<GameObject> _desCb;
    private readonly Player _player;
    private readonly List<EItemInfo> _itemList = [];
    private readonly List<EItemInfo> _bloodList = [];
    private readonly List<EItemInfo> _removeList = [];
    private readonly List<EItemInfo> _removeBloodList = [];
    /// <summary>
    /// Gold pieces announced by EnemyDrop since Init, raised before their models load. GetGold
    /// divides the stage's gold by it and recognises the last piece by it.
    /// </summary>
    private int _goldMeshNum;
    private int _goldMeshGettedNum;
    /// <summary>
    /// Running sum of the shares, fractions included; the field below holds only the whole amounts
    /// already sent to the screen, and their difference is what is still owed.
    /// </summary>
    private decimal _goldMeshGetted;
    private decimal _goldMeshLastGetted;

    public DropCollection(Player player, Action<GameObject> desFun)
    {
        _player = player;
        _desCb = desFun;
    }

    public IReadOnlyList<EItemInfo> Items => _itemList;

    public IReadOnlyList<EItemInfo> BloodPackets => _bloodList;

    public bool IsFlying => _startFly;

    public void Init()
    {
        _goldMeshNum = 0;
        _goldMeshGettedNum = 0;
        _goldMeshGetted = 0;
        _goldMeshLastGetted = 0;
        StopFly();
    }

    /// <summary>
    /// In the two vehicle modes this leaves the flag on, so loot there flies without StartFly; in
    /// other modes items wait on the ground.
    /// </summary>
    public void StopFly() =>
        _startFly = Game.Level.GamePlay?.PlayMode is GamePlayMode.VehicleNormal or GamePlayMode.VehicleLimitTime;

    /// <summary>
    /// The callback hears of each arriving item except gold, which goes to GetGold instead. Null is
    /// allowed and makes those arrivals silent.
    /// </summary>
    public void StartFly(Action<EItemInfo>? cb)
    {
        _startFly = true;
        _cb = cb;
    }

    /// <summary>
    /// Yields 0 when there is no battle proxy, in which case EnemyDrop spawns equipment only.
    /// </summary>
    private static decimal StageGold()
    {
        var stage = Game.Level.GamePlay?.CurStageId ?? 0;
        return GameDB.Instance.PlayerBattleProxy?.GetStageDropGoldNum(stage) ?? 0m;
    }

    public void EnemyDrop(List<BaseItem> itemList, Vector3 pos, EnemyType enemyType)
    {
        var random = World.Current.Random;
        var pieces = enemyType switch
        {
            EnemyType.Normal => random.Range(1, 3),
            EnemyType.Boss => random.Range(10, 21),
            EnemyType.Elite => random.Range(3, 6),
            _ => 0,
        };
        var itemCount = itemList.Count + pieces;
        _goldMeshNum += pieces;
        // Works on a copy so that the caller's list does not gain the gold pieces.
        var work = new List<BaseItem>(itemList);
        for (var i = 0; i < pieces; i++)
            work.Add(new BaseItem(AppConst.GoldId, 1));
        var gold = StageGold();
        if (enemyType == EnemyType.Boss)
        {
            var stage = Game.Level.GamePlay?.CurStageId ?? 0;
            var diamonds = GameDB.Instance.PlayerBattleProxy?.GetStageDropDiamondNum(stage) ?? 0m;
            if (diamonds > 0)
                EventManger.Instance.Trigger(EventName.EVENT_MISSION_DIAMOND, (int)diamonds);
        }
        // Each spawn takes its index when its model is ready, so indices run from 0 in order of
        // loading, and an item without a model uses none up.
        var counter = 0;
        foreach (var item in work)
        {
            if (LogicUtil.GetTypeById(item.id) == ItemType.Equip)
                SpawnEquipment(item, pos, itemCount, () => counter++);
            else if (gold >= 1)
                SpawnItem(item, pos, itemCount, () => counter++);
        }
    }

    private void SpawnEquipment(BaseItem item, Vector3 pos, int itemCount, Func<int> next)
    {
        var row = GameConfigManager.Instance.CfgEquipment.Get(item.id);
        if (row is null || row.model.Length == 0)
            return;
        BattleAssets.LoadAll(
            row.dropShader.Length > 0 ? [row.model, row.dropShader] : [row.model],
            () =>
            {
                if (BattleAssets.Get<GameObject>(row.model) is not { } template)
                    return;
                var obj = Place(template, pos, next(), itemCount, item, row.dropEffects);
                // The drop material replaces the one on skinned renderers, inactive ones included;
                // other renderers keep their own.
                if (BattleAssets.Get<Material>(row.dropShader) is { } material)
                    foreach (var renderer in obj.GetComponentsInChildren<SkinnedMeshRenderer>(true))
                        renderer.SharedMaterial = material;
                _itemList.Add(new EItemInfo(item, pos, obj, row.nameKey, row.icon, true, row.dropEffects));
            }
        );
    }

    private void SpawnItem(BaseItem item, Vector3 pos, int itemCount, Func<int> next)
    {
        var row = GameConfigManager.Instance.CfgItemBase.Get(item.id);
        if (row is null || row.itemModel.Length == 0)
            return;
        BattleAssets.Load<GameObject>(
            row.itemModel,
            template =>
            {
                if (template is null)
                    return;
                var obj = Place(template, pos, next(), itemCount, item, row.dropEffects);
                // A gold model stands for one piece whatever the item's value, because its worth
                // is worked out on arrival in GetGold.
                if (item.id == AppConst.GoldId)
                    _itemList.Add(
                        new EItemInfo(
                            new BaseItem(AppConst.GoldId, 1),
                            pos,
                            obj,
                            row.nameKey,
                            row.icon,
                            false,
                            row.dropEffects
                        )
                    );
                else if (item.id == AppConst.BloodPacketId)
                {
                    Log.Info("血包");
                    _bloodList.Add(new EItemInfo(item, pos, obj, row.nameKey, row.icon, false, row.dropEffects));
                }
                else
                    _itemList.Add(new EItemInfo(item, pos, obj, row.nameKey, row.icon, false, row.dropEffects));
            }
        );
    }

    private static GameObject Place(
        GameObject template,
        Vector3 pos,
        int index,
        int itemCount,
        BaseItem item,
        string effect
    )
    {
        var obj = GameObject.Instantiate(template, pos, Quaternion.Identity);
        obj.SetActive(true);
        obj.AddComponent<DropdownScript>().Init(index, itemCount, item.value, effect);
        return obj;
    }

    /// <summary>One physics step of the flight: a tenth of the remaining way each step.</summary>
    public void Fixupdate()
    {
        // Read anew each step, so loot keeps chasing a moving player; it aims one unit above his
        // position.
        var target = _player.Position + new Vector3(0f, 1f, 0f);
        if (_startFly && _itemList.Count > 0)
        {
            foreach (var entry in _itemList)
                FlyItem(entry, target);
            // Arrivals are collected first and removed here, since changing a list while foreach
            // walks it throws.
            foreach (var entry in _removeList)
                _itemList.Remove(entry);
            _removeList.Clear();
        }
        foreach (var entry in _bloodList)
            FlyBlood(entry, target);
        foreach (var entry in _removeBloodList)
            _bloodList.Remove(entry);
        _removeBloodList.Clear();
    }

    private void FlyItem(EItemInfo entry, Vector3 target)
    {
        if (!entry.obj.IsAlive())
        {
            _removeList.Add(entry);
            Log.Error("obj is null !!!!   " + entry.name + " " + entry);
            return;
        }
        // Items arrive within 1 unit or on the eleventh far step, wherever they are by then: from
        // 10 units away, about 3.1 remain (10 × 0.9^11).
        if (!Step(entry, target, countNear: true, arrive: 1f, maxSteps: 11))
            return;
        var effect = ArrivalEffect(entry.item);
        if (LogicUtil.GetTypeById(entry.item.id) == ItemType.Gold)
            GetGold();
        else
            _cb?.Invoke(entry);
        if (effect.Length >= 2)
        {
            // Copied now because the effect may finish loading after the model has been handed
            // over for removal.
            var at = entry.obj.Transform.Position;
            BattleAssets.Load<GameObject>(effect, template => SpawnEffect(template, at));
        }
        _desCb(entry.obj);
        _removeList.Add(entry);
    }

    // A packet whose model is gone (the scene changed under it) is dropped without healing.
    private void FlyBlood(EItemInfo entry, Vector3 target)
    {
        if (!entry.obj.IsAlive())
        {
            _removeBloodList.Add(entry);
            return;
        }
        // A packet gets up to 21 far steps, so it comes much closer than an item before the limit
        // ends its flight.
        if (!Step(entry, target, countNear: false, arrive: 0.25f, maxSteps: 21))
            return;
        // A packet of value 3 passes 0.3.
        _player.AddBloodPercent((float)entry.item.value * 0.1f);
        _desCb(entry.obj);
        _removeBloodList.Add(entry);
    }

    // True when the entry has arrived this step.
    private static bool Step(EItemInfo entry, Vector3 target, bool countNear, float arrive, int maxSteps)
    {
        var transform = entry.obj.Transform;
        var d = target - transform.Position;
        // Lengths are compared squared. Within 1 unit the model jumps onto the target, the
        // remaining way becomes 0 and it arrives in this same step.
        if (d.LengthSquared() < 1f)
        {
            if (countNear)
                entry.flyNum = 10;
            transform.Position = target;
        }
        else
        {
            entry.flyNum++;
            transform.Position += d / 10f;
        }
        d = target - transform.Position;
        return d.LengthSquared() < arrive || entry.flyNum >= maxSteps;
    }

    /// <summary>The arrival glows loop, so each is removed once its moment is over.</summary>
    private static void SpawnEffect(GameObject? template, Vector3 at)
    {
        if (template is null)
            return;
        var effect = GameObject.Instantiate(template, at, Quaternion.Identity);
        effect.SetActive(true);
        EngineObject.Destroy(effect, ArrivalEffectSeconds);
    }

    /// <summary>
    /// An empty string means no glow; FlyItem skips the load for it.
    /// </summary>
    public static string ArrivalEffect(BaseItem item) =>
        LogicUtil.GetTypeById(item.id) switch
        {
            ItemType.Gold => "r:Effects/diaoluo/acquireGlod01",
            ItemType.Equip => LogicUtil.GetEquipQuality(item.id) switch
            {
                EquipQuality.Green => "r:Effects/diaoluo/acquireGreen01",
                EquipQuality.Blue => "r:Effects/diaoluo/acquireBlue01",
                EquipQuality.Purple => "r:Effects/diaoluo/acquirePink01",
                EquipQuality.Orange => "r:Effects/diaoluo/acquireOrange01",
                EquipQuality.DrakRed => "r:Effects/diaoluo/acquireRed01",
                _ => "",
            },
            ItemType.StrengthenStuff => "r:Effects/diaoluo/acquireTuzhi01",
            ItemType.TransformStuff => "r:Effects/diaoluo/acquireCailiao01",
            _ => "",
        };

    /// <summary>Accounts one arrived gold piece; the screen receives whole amounts adding up to the stage's gold.</summary>
    public void GetGold()
    {
        var total = StageGold();
        // The check avoids dividing by zero when no piece has been announced.
        var share = _goldMeshNum > 0 ? total / _goldMeshNum : 0m;
        _goldMeshGettedNum++;
        // The last piece takes what is left of the whole total, so rounding loses nothing: 10 − 6
        // = 4 in the example.
        if (_goldMeshGettedNum == _goldMeshNum)
            share = decimal.Truncate(total) - decimal.Truncate(_goldMeshGetted);
        _goldMeshGetted += share;
        var gained = decimal.Truncate(_goldMeshGetted - _goldMeshLastGetted);
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_GOLD, (int)gained);
        // A gain below 1 is sent as 0 and stays owed, so small shares add up: at 0.5 each, the
        // second piece sends 1.
        if (gained >= 1)
            _goldMeshLastGetted += gained;
    }
}
