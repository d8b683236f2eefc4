using System.Numerics;
using Cinderwake.Combat;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Battle;

/// <summary>The HUD's target marker: it sits over the enemy the camera aims at, once the fight has begun.</summary>
public sealed partial class CameraManager
{
    private const string MarkerPointName = "sign";
    private static readonly Vector3 MarkerLift = new(0f, 1f, 0f);

    private RectTransform? _sign;

    /// <summary>The marker over the current target; hidden without one or before the fight begins.</summary>
    protected override void LateUpdate()
    {
        if (Game.Level.GamePlay is { IsPause: true } || _sign is null || _sign.IsDestroyed)
            return;
        if (_nearlestEnemy.IsAlive() && _isReadyPlay)
        {
            if (!_sign.GameObject.ActiveSelf)
                _sign.GameObject.SetActive(true);
            _sign.LocalPosition = Utils.World2ScreenPos(MarkerPoint(_nearlestEnemy!));
        }
        else if (_sign.GameObject.ActiveSelf)
            _sign.GameObject.SetActive(false);
    }

    /// <summary>The target's own "sign" point, else its parent's, else a metre over it.</summary>
    private static Vector3 MarkerPoint(Transform target)
    {
        if (target.FindDeep(MarkerPointName) is { } own)
            return own.Position;
        if (target.Parent?.FindDeep(MarkerPointName) is { } shared)
            return shared.Position;
        return target.Position + MarkerLift;
    }
}
