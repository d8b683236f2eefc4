using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Content.Screens.Common;

/// <summary>
/// Keeps a widget upright on the screen while what holds it turns (a cell on a spinning wheel): its text and icon
/// never lean or stand on their heads, wherever the turn ends.
/// </summary>
public sealed class UprightUi : Component
{
    protected override void OnEnable() => StandUp();

    protected override void LateUpdate() => StandUp();

    private void StandUp()
    {
        if (Transform.Rotation != Quaternion.Identity)
            Transform.Rotation = Quaternion.Identity;
    }
}
