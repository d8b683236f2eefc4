using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle.Stage;

/// <summary>A water surface whose foam drifts while the boat drives and stands still when it stops.</summary>
public sealed class WaterSurface : Component
{
    public const string FoamProperty = "_FoamSpeed";

    public float FoamSpeed { get; private set; } = 1f;

    public void SetFoamSpeed(float speed)
    {
        FoamSpeed = speed;
        GameObject.GetComponent<Renderer>()?.Material?.SetFloat(FoamProperty, speed);
    }
}
