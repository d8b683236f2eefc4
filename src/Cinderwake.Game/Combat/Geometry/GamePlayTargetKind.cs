/*
 * Separates enemy stages from vehicle stages, as chosen by GamePlayModeUtil.GetTargetKind.
 */
namespace Cinderwake.Combat;

public enum GamePlayTargetKind
{
    Enemy = 0,
    Vehicle = 1,
}
