using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>
/// The private event bus of one recycling list, over which its screen and its visible cells talk. It lives as
/// long as the list: initialised when the list's object is created, shut down when it is destroyed.
/// </summary>
public sealed class LoopListBus : Component
{
    public EventManger PartEventManger { get; private set; } = new();

    protected override void Awake() => PartEventManger.Init();

    protected override void OnDestroy() => PartEventManger.Uninit();

    protected override void OnCloned(CloneMap map) => PartEventManger = new EventManger();
}

public static class LoopListExtensions
{
    /// <summary>The list's own bus, made on first use.</summary>
    public static EventManger PartEventManger(this LoopScrollRect list) =>
        (list.GetComponent<LoopListBus>() ?? list.AddComponent<LoopListBus>()).PartEventManger;
}
