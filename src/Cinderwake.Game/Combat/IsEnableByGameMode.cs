using Cinderwake.Battle;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>Shows the scene objects that belong to the running stage's play mode and hides the rest.</summary>
public sealed class IsEnableByGameMode : Component
{
    public List<IsEnableByGameModeConfig> Configs = [];

    protected override void OnEnable()
    {
        if (Game.Level.GamePlay is not { } play)
            return;
        var row = GameConfigManager.Instance.CfgChapterStage.Get(play.CurStageId);
        if (row is null)
            return;
        var mode = (GamePlayMode)row.gamePlay;
        foreach (var config in Configs)
            config.Target?.SetActive(config.Modes.Contains(mode));
    }
}
