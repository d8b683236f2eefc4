namespace Cinderwake.Idle;

/// <summary>The steps of the mini-battle's hero and enemies.</summary>
public enum PlayerState
{
    loading = 0,
    inited = 1,
    run2Pos = 2,
    stand = 3,
    fire = 4,
    run2Next = 5,
    running = 6,
}
