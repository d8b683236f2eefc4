/*
 * Gives callers constant keys for SoundManager.Play and Stop. The text of a path also decides its
 * routing when the catalogue has no entry for it: SoundConfig.Find loops paths under "sounds/BGM/"
 * on a music layer and sends the others to the UI group, played once. Changing a folder here can
 * therefore change how a sound behaves.
 */
namespace Cinderwake.Core;

/// <summary>Catalogue paths of the UI sounds and the hall music.</summary>
public static class SoundName
{
    public const string Button = "sounds/UI/Button";
    public const string PickupEquipment = "sounds/UI/PickupEquipment";
    public const string PickupMaterial = "sounds/UI/PickupMaterial";
    public const string PickupMoney = "sounds/UI/PickupMoney";
    public const string BossWarning = "sounds/UI/BossWarning";
    public const string SlotMachine = "sounds/UI/SlotMachine";
    public const string SlotMachineStop = "sounds/UI/SlotMachineStop";
    /// <summary>
    /// Without a catalogue entry, the prefix makes this loop, and an ending other than "BGM1" puts
    /// it on the BGM0 layer.
    /// </summary>
    public const string HallBGM = "sounds/BGM/Lobby/BGM0";
    /// <summary>
    /// The supply box constants point to clips named Chest, so search by value as well as by name.
    /// </summary>
    public const string SupplyBoxFall = "sounds/UI/ChestFall";
    public const string SupplyBoxOpen = "sounds/UI/ChestOpen";
    public const string SupplyBoxShowItem = "sounds/UI/ChestItem";
    public const string SupplyBoxShowEquip = "sounds/UI/ChestEquip";
    public const string ButtonNA = "sounds/UI/ButtonNA";
    public const string EquipUpgrade = "sounds/UI/EquipUpgrade";
    public const string EquipModify = "sounds/UI/EquipModify";
    public const string WindowClose = "sounds/UI/WindowClose";
    public const string WindowOpen = "sounds/UI/WindowOpen";
    public const string Tab = "sounds/UI/Tab";
    public const string Victory = "sounds/UI/Victory";
    public const string Defeat = "sounds/UI/Defeat";
    public const string PickupGem = "sounds/UI/PickupGem";
    public const string NewEquipment = "sounds/UI/NewEquipment";
    public const string LevelUp = "sounds/UI/SFX_LevelUp";
    /// <summary>
    /// The "--01" and "--02" endings are part of the lookup key, which has to match exactly.
    /// </summary>
    public const string DeComposeEquip = "sounds/UI/SFX_DisassembleEquip--01";
    public const string PickStuff = "sounds/UI/SFX_DisassembleEquip--02";
    public const string ChapterUnlock = "sounds/UI/ChapterUnlock";
    public const string LuckDraw = "sounds/UI/LuckyDraw";
    public const string ActivitySettlement = "sounds/UI/ResultEvent";
    public const string ActivityCountdown = "sounds/UI/CountDownBeep";
    public const string Settlement = "sounds/UI/Result";
}
