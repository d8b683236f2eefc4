/*
 * Moves item amounts in and out of the player's stores. AddItem and CostItem find the kind of an
 * id, read the balance, let the proxy that holds it make the change, and read the balance again.
 * Report then compares the two readings, so what reaches analytics is the change that took place
 * and not the count that was asked for. Experience leaves before that step. Nothing here is undone
 * if a later step throws.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Sdk;
using Cinderwake.UI;
using static Cinderwake.Sdk.TDStatistics;

namespace Cinderwake.Data;

/// <summary>
/// The item ledger: every grant and spend finds the owner of the item's kind, reports a change of a stored amount
/// once to analytics and arms the delayed save. A count of 0 or less changes nothing.
/// </summary>
public static partial class LogicUtil
{
    /// <summary>
    /// Says that the type of the item being added does not exist; the id is appended.
    /// </summary>
    private const string UnknownItemError = "当前添加物品类型不存在。 : ";

    /// <summary>
    /// The most pieces of equipment one grant makes. A mail may name any count; like a currency filling its range,
    /// a piece count is bounded, here so that the largest grant still fits well inside one frame.
    /// </summary>
    public const int MaxEquipPerGrant = 100;

    public static void AddItem(
        int id,
        decimal count,
        string reason,
        bool isPlayFlyEffect = false,
        Vector3 flyFromGlobalPos = default,
        bool followUpShowChange = false
    )
    {
        // Checked before the count, so an unknown id is logged even when the count is 0.
        var kind = GetTypeById(id);
        if (kind == ItemType.None)
        {
            Log.Error(UnknownItemError + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        if (count <= 0)
            return;
        var db = GameDB.Instance;
        // For the proxies that take an int: 2.9 becomes 2, and a count above int.MaxValue is
        // capped first because the cast would throw. A count of 0.5 passes the test above and
        // still gives 0 here.
        var whole = (int)Math.Min(decimal.Truncate(count), int.MaxValue);
        // These defaults serve kinds that have no balance to read. An empty name tells Report to
        // look it up.
        decimal before = 0,
            after = 0;
        var name = "";
        switch (kind)
        {
            case ItemType.Gold:
                before = db.PlayerBaseProxy.mGold;
                // The balance is changed at once and only its display is left for later: the flag
                // is set when a fly effect or the caller will follow up. With isPlayFlyEffect,
                // ShowFollowUpGold is handed to the effect as its callback; with
                // followUpShowChange alone, this method never calls it.
                db.PlayerBaseProxy.AddGold(count, isPlayFlyEffect || followUpShowChange);
                after = db.PlayerBaseProxy.mGold;
                if (isPlayFlyEffect)
                    FlyEffect.Fly(
                        CurrentType.Gold,
                        count,
                        flyFromGlobalPos,
                        () => GameDB.Instance.PlayerBaseProxy.ShowFollowUpGold(count)
                    );
                break;
            case ItemType.Diamond:
                // A count beyond the balance's range (a server's mail can name any) fills it, never throws.
                var diamonds = count >= ulong.MaxValue ? ulong.MaxValue : (ulong)decimal.Truncate(count);
                before = db.PlayerBaseProxy.RealDiamond;
                db.PlayerBaseProxy.AddDiamond(diamonds, isPlayFlyEffect || followUpShowChange);
                after = db.PlayerBaseProxy.RealDiamond;
                if (isPlayFlyEffect)
                    FlyEffect.Fly(
                        CurrentType.Diamond,
                        count,
                        flyFromGlobalPos,
                        () => GameDB.Instance.PlayerBaseProxy.ShowFollowUpDiamond(diamonds)
                    );
                break;
            case ItemType.Exp:
                db.PlayerBaseProxy.AddExp(count);
                if (isPlayFlyEffect)
                    FlyEffect.Fly(id, count, flyFromGlobalPos, FlyEffect.ExpPosition);
                // Returning here skips Report, so this method neither reports experience nor arms
                // the save for it.
                return;
            case ItemType.Energy:
                before = db.PlayerBaseProxy.mEnergy;
                db.PlayerBaseProxy.AddEnergy(whole, false);
                after = db.PlayerBaseProxy.mEnergy;
                FlyTo(isPlayFlyEffect, id, count, flyFromGlobalPos, FlyEffect.EnergyPosition);
                break;
            case ItemType.Equip:
                // Rounds up where the other kinds truncate, so 0.2 still makes one piece. The
                // bound is applied before the cast: 250 makes 100 pieces.
                db.PlayerEquipProxy.PushEquips(id, (int)Math.Min(decimal.Ceiling(count), MaxEquipPerGrant));
                // Looked up here because Report searches only the item table, and equipment has
                // its own.
                name = LanguageUtil.GetLanguage(GameConfigManager.Instance.CfgEquipment.Get(id)?.nameKey ?? "");
                // No balance is read for equipment. Going from 0 to 1 gets past Report's equality
                // test, and the reported change is 1 however many pieces were made.
                after = 1;
                break;
            case ItemType.StrengthenStuff:
            case ItemType.TransformStuff:
            case ItemType.TransformLock:
                before = db.PlayerStuffProxy.GetStuffItem(id).GetCount();
                db.PlayerStuffProxy.PushStuffs(id, whole);
                after = db.PlayerStuffProxy.GetStuffItem(id).GetCount();
                FlyTo(isPlayFlyEffect, id, count, flyFromGlobalPos, FlyEffect.HallEquipTogglePosition);
                break;
            case ItemType.PerksPoint:
                before = db.PlayerPerksProxy.mPerksPoint;
                db.PlayerPerksProxy.AddPerksPoint(whole);
                after = db.PlayerPerksProxy.mPerksPoint;
                break;
            case ItemType.EquipFragment:
                // The lookup may give null, which counts as 0 fragments; hence it is repeated
                // after the push and not reused.
                before = db.PlayerEquipProxy.GetEquipByFragmentId(id)?.mFragmentCount ?? 0;
                db.PlayerEquipProxy.PushEquipFragment(id, whole);
                after = db.PlayerEquipProxy.GetEquipByFragmentId(id)?.mFragmentCount ?? 0;
                name = LanguageUtil.GetLanguage(GameConfigManager.Instance.CfgItemBase.Get(id)?.nameKey ?? "");
                FlyTo(isPlayFlyEffect, id, count, flyFromGlobalPos, FlyEffect.HallEquipTogglePosition);
                break;
            case ItemType.AccessoryTicket:
                before = db.PlayerShopAccessoryProxy.AccessoryTickets;
                // The cast loses nothing, as whole lies between 0 and int.MaxValue.
                db.PlayerShopAccessoryProxy.AddAccessoryTickets((uint)whole);
                after = db.PlayerShopAccessoryProxy.AccessoryTickets;
                FlyTo(isPlayFlyEffect, id, count, flyFromGlobalPos, FlyEffect.HallEquipTogglePosition);
                break;
            case ItemType.SupplyBox:
                // Opens one box; the count is not used, and the report again goes from 0 to 1.
                db.PlayerShopSupplyProxy.OpenSupplyBox(id, null);
                after = 1;
                break;
            // Kinds that GetTypeById knows but that have no case here, such as BloodPacket and
            // ActivityPoint, change nothing and are not logged.
            default:
                return;
        }
        Report(id, name, ResouceChangeType.Get, before, after, reason, null);
    }

    /// <summary>
    /// Whether the balance covers the count is not tested here. The proxy decides what is taken,
    /// and the readings around the call show the result.
    /// </summary>
    public static void CostItem(int id, decimal count, string reason, string? reasonDetail = null)
    {
        if (count <= 0)
            return;
        var db = GameDB.Instance;
        var whole = (int)Math.Min(decimal.Truncate(count), int.MaxValue);
        decimal before,
            after;
        switch (GetTypeById(id))
        {
            case ItemType.Gold:
                before = db.PlayerBaseProxy.mGold;
                db.PlayerBaseProxy.CostGold(count);
                after = db.PlayerBaseProxy.mGold;
                break;
            case ItemType.Diamond:
                before = db.PlayerBaseProxy.RealDiamond;
                db.PlayerBaseProxy.CostDiamond((ulong)decimal.Truncate(count));
                after = db.PlayerBaseProxy.RealDiamond;
                break;
            case ItemType.Energy:
                before = db.PlayerBaseProxy.mEnergy;
                db.PlayerBaseProxy.CostEnergy(whole);
                after = db.PlayerBaseProxy.mEnergy;
                break;
            case ItemType.StrengthenStuff:
            case ItemType.TransformStuff:
            case ItemType.TransformLock:
                before = db.PlayerStuffProxy.GetStuffItem(id).GetCount();
                db.PlayerStuffProxy.CostStuffs(id, whole);
                after = db.PlayerStuffProxy.GetStuffItem(id).GetCount();
                break;
            // Equipment, fragments, tickets, perk points and unknown ids cannot be spent through
            // this method; they return without a log or report.
            default:
                return;
        }
        Report(id, "", ResouceChangeType.Cost, before, after, reason, reasonDetail);
    }

    private static void FlyTo(bool play, int id, decimal count, Vector3 from, Vector3 target)
    {
        if (play)
            FlyEffect.Fly(id, count, from, target);
    }

    private static void Report(
        int id,
        string name,
        ResouceChangeType type,
        decimal before,
        decimal after,
        string reason,
        string? detail
    )
    {
        // An unchanged balance sends nothing and arms no save, for instance when a proxy took or
        // added nothing.
        if (before == after)
            return;
        if (name.Length == 0)
            name = LanguageUtil.GetLanguage(GameConfigManager.Instance.CfgItemBase.Get(id)?.nameKey ?? "");
        // Subtracted before clamping, so a small change on a huge balance survives: 3,000,000,000
        // to 3,000,000,500 reports 500, though both balances are sent as 2,147,483,647. A spend
        // gives a negative change.
        var change = ClampInt(after - before);
        TriggerResourceChange(id, name, type, change, ClampInt(before), ClampInt(after), reason, detail);
        GameDB.Instance.PlayerSaveClientDataProxy.PlayerItemsChange();
    }

    /// <summary>
    /// Clamped first because casting a decimal outside the int range throws; the cast then drops
    /// any fraction.
    /// </summary>
    private static int ClampInt(decimal value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
