namespace Cinderwake.Idle;

// TODO
public static class MiniGame
{
    public static void Init() { }
}
