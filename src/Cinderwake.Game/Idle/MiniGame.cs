namespace Cinderwake.Idle;

// TODO: the hall mini-battle; the hall already starts and stops it through these.
public static class MiniGame
{
    public static void Init() { }

    public static void LoadGame(MiniGameInitParam param) { }

    public static void ExitGame(Action? callback) => callback?.Invoke();
}
