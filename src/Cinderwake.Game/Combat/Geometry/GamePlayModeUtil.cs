/*
 * Sorts play modes by target and by time limit. The two tests are independent: VehicleLimitTime
 * passes both, while a mode named in neither counts as an enemy stage without a limit.
 */
using Cinderwake.Battle;

namespace Cinderwake.Combat;

public static class GamePlayModeUtil
{
    public static GamePlayTargetKind GetTargetKind(GamePlayMode mode) =>
        mode is GamePlayMode.VehicleNormal or GamePlayMode.VehicleLimitTime
            ? GamePlayTargetKind.Vehicle
            : GamePlayTargetKind.Enemy;

    public static bool IsTimeLimit(GamePlayMode mode) =>
        mode is GamePlayMode.RoomLimitTime or GamePlayMode.VehicleLimitTime;

    /// <summary>The running stage's target kind; enemies outside a battle.</summary>
    public static GamePlayTargetKind CurrentTargetKind() =>
        GetTargetKind(Game.Level.GamePlay?.PlayMode ?? GamePlayMode.None);
}
