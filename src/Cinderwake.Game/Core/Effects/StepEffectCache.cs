using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

public sealed class StepEffectCache : EffectCache<StepEffectCache, StepEffect>
{
    private const int Cap = -1;

    public string url = "r:Effects/other/paobu";

    /// <summary>A footstep puff with a life of 1 s.</summary>
    public bool Spawn(Transform? parent, Action<StepEffect?>? spawnCB) => SpawnOnDemand(url, Cap, 1f, parent, spawnCB);
}
