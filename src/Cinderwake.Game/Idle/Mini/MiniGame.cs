using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Idle;

/// <summary>
/// The hall mini-battle's entry: starts and ends it, and holds its actor registry, its root actor and its speed.
/// A start or an exit asked for while the scene is still loading waits for that load and then runs.
/// </summary>
public static class MiniGame
{
    public const string SceneName = "mini";

    private static readonly List<Action> s_afterLoad = [];

    static MiniGame() => FreshGame.OnReset(Reset);

    public static GameLevel Level { get; private set; } = new();

    /// <summary>The root actor of the last start; it stays after the battle ends, tested for life by callers.</summary>
    public static MiniGamePlay? LastPlay { get; private set; }

    /// <summary>The running root actor, or none.</summary>
    public static MiniGamePlay? Play => LastPlay is { IsDestroyed: false } play ? play : null;

    public static MiniGameInitParam? CurGameParam { get; private set; }

    public static float Speed { get; private set; } = 1;

    public static bool IsLoading => MiniSceneLoader.mIsLoading;

    private static void Reset()
    {
        Level = new GameLevel();
        LastPlay = null;
        CurGameParam = null;
        Speed = 1;
        s_afterLoad.Clear();
    }

    public static void Init()
    {
        var events = EventManger.Instance;
        events.Register(EventName.EVENT_SHOW_MINI, OnShowMini);
        events.Register(EventName.EVENT_HIDE_MINI, OnHideMini);
    }

    private static void OnShowMini(object[] args) => Play?.ShowMini();

    private static void OnHideMini(object[] args) => LastPlay?.HideMini();

    public static void LoadGame(MiniGameInitParam param)
    {
        if (IsLoading)
        {
            s_afterLoad.Add(() => LoadGame(param));
            return;
        }
        ClearAllGameData();
        CurGameParam = param;
        var play = Level.CreateActor<MiniGamePlay>();
        LastPlay = play;
        play?.Init(param, () => { });
    }

    public static void ExitGame(Action? callback)
    {
        if (IsLoading)
        {
            s_afterLoad.Add(() => ExitGame(callback));
            return;
        }
        ClearAllGameData();
        MiniSceneLoader.UnloadLevel(callback);
    }

    /// <summary>Runs, in order, the starts and exits that waited for the scene load; the loader calls it when a load ends.</summary>
    internal static void OnLoadEnded()
    {
        var waiting = s_afterLoad.ToArray();
        s_afterLoad.Clear();
        foreach (var next in waiting)
            next();
    }

    public static void SetSpeed(float speed)
    {
        Speed = speed;
        if (Play is not { } play)
            return;
        play.GetMiniPlayer()?.SetSpeed(Speed);
        play.GetCurrentEnemy()?.SetSpeed(Speed);
    }

    public static void ClearAllGameData()
    {
        Level.DestroyAllActors();
        Level = new GameLevel();
        CurGameParam = null;
    }
}
