using Cinderwake.Battle;

namespace Cinderwake.Idle;

/// <summary>A controller slot for the mini-battle's hero; nothing makes one today.</summary>
public sealed class MiniPlayerController : Actor
{
    public static MiniPlayerController? Instance { get; private set; }

    public MiniPlayer? Target;

    public override void Initialize()
    {
        base.Initialize();
        Instance = this;
    }

    public override void Destroy()
    {
        Instance = null;
        base.Destroy();
    }
}
