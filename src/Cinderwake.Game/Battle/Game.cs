using Cinderwake.Core;

namespace Cinderwake.Battle;

/// <summary>The static entry of the battle: starting a run, moving between steps, resuming, and back to the hall.</summary>
public static partial class Game
{
    private static bool _ticking;

    static Game() => FreshGame.OnReset(Reset);

    /// <summary>The battle's one actor registry; made once and never replaced.</summary>
    public static GameLevel Level { get; private set; } = new();

    /// <summary>The running battle's parameters; null outside a battle.</summary>
    public static GameInitParam? CurGameParam { get; private set; }

    public static void Init()
    {
        if (_ticking)
            return;
        _ticking = true;
        PlayerData.BattleRunHost.Current = new BattleHost();
        Ticker.BeginTick(Tick);
    }

    public static void Tick(float dt) => Level.Tick(dt);

    public static void ClearAllGameData()
    {
        Level.ClearAll();
        CurGameParam = null;
    }

    public static void ClearStageGameData() => Level.ClearNPA();

    private static void Reset()
    {
        Level = new GameLevel();
        CurGameParam = null;
        _ticking = false;
    }
}
