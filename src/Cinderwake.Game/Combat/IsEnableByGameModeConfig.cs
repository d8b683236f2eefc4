using Cinderwake.Battle;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>One scene object and the play modes it shows in.</summary>
public sealed class IsEnableByGameModeConfig
{
    public List<GamePlayMode> Modes = [];
    public GameObject? Target;
}
