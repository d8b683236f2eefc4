/*
 * Names the failure codes as text constants running from 10001 to 10014 without a gap, so
 * GoldNotEnough leads to the toast key "SC_10001". Each value has to stay unique and in step with
 * its toast's key, since the code is what selects the message.
 */
namespace Cinderwake.Data;

/// <summary>Codes of game-rule failures, shown as the toast keyed "SC_" and the code.</summary>
public static class ErrorCode
{
    public const string GoldNotEnough = "10001";
    public const string DiamondNotEnough = "10002";
    public const string InvalidName = "10003";
    public const string RepeatName = "10004";
    public const string InvalidNameLen = "10005";
    public const string EquipIsMaxStrengthen = "10006";
    public const string EquipOverPlayerLevel = "10007";
    public const string StrengthenStuffNotEnough = "10008";
    public const string TransformLockNotEnough = "10009";
    public const string TransformStuffNotEnough = "10010";
    public const string CantLockAllTransform = "10011";
    public const string PerksPointNotEnough = "10012";
    public const string InvalidGiftCode = "10013";
    public const string EnergyNotEnough = "10014";
}
