using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>Finds and keeps the root UI canvas that simple dialogs are placed under.</summary>
public sealed class CanvasHolder : Component
{
    private static CanvasHolder? mInstance;

    static CanvasHolder() => Core.FreshGame.OnReset(() => mInstance = null);

    public Canvas? Canvas;

    /// <summary>The UI input of the world the canvas lives in; it is the world's own, so it outlives every scene.</summary>
    public EventSystem EventSystem => UiSystem.Of(World.Current).Events;

    public static CanvasHolder? Instance
    {
        get
        {
            if (mInstance is not null && mInstance.IsAlive())
                return mInstance;
            mInstance = null;
            // The UI root is kept across scene loads, so after the active scene the kept objects are searched too.
            var world = World.Current;
            foreach (var root in world.ActiveScene.Roots.Concat(world.PersistentScene.Roots))
            {
                var canvas = root.GetComponentInChildren<Canvas>(includeInactive: true);
                if (canvas is null)
                    continue;
                var holder = canvas.GameObject.AddComponent<CanvasHolder>();
                holder.Canvas = canvas;
                mInstance = holder;
                break;
            }
            return mInstance;
        }
    }

    protected override void Awake()
    {
        mInstance = this;
        if (Canvas is not null)
            DontDestroyOnLoad(Canvas.GameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(mInstance, this))
            mInstance = null;
    }
}
