using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle.Stage;

/// <summary>A visible wheel of the player's vehicle; it lays track marks on the scrolling ground while unlocked.</summary>
public sealed class Wheel : Component
{
    public float _atPosZ;
    public bool _enableLock = true;

    public void SetEnable(bool isEnable) => _enableLock = !isEnable;

    /// <summary>Shows or hides the wheel and switches its marks with it.</summary>
    public void SetShown(bool isShow)
    {
        var renderer = GameObject.GetComponent<MeshRenderer>();
        if (renderer is not null)
            renderer.Enabled = isShow;
        SetEnable(isShow);
    }
}
