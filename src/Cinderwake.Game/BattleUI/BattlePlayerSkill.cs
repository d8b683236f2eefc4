using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.BattleUI;

/// <summary>The point on the HUD just over the character's head, where its buff icons flash.</summary>
public sealed class BattlePlayerSkill : Component
{
    /// <summary>Metres above the character's position.</summary>
    public static readonly Vector3 Fix = new(0, 1.65f, 0);

    public GameObject? mTarget;

    /// <summary>The marker point in the HUD's coordinates, kept current by the health-bar manager.</summary>
    public Vector2 GetPos { get; private set; }

    public Vector2 BackPos() => GetPos;

    public void UpdatePos(RectTransform? canvasRect)
    {
        var player = PlayerController.Instance?.Target;
        mTarget = player?.GameObject;
        if (player is null || !mTarget.IsAlive() || !PanelManager.Exists)
            return;
        if (
            Transform.Parent is RectTransform parent
            && HudPoint.TryProject(mTarget!.Transform.Position + Fix, parent, out var point)
        )
            GetPos = point;
    }
}
