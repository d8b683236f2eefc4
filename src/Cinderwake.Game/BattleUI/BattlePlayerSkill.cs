using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.BattleUI;

/// <summary>The point on the HUD just over the character's head, where its buff icons flash.</summary>
public sealed class BattlePlayerSkill : Component
{
    private static readonly Vector3 AboveHead = new(0, 0.35f, 0);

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
        // The head bone, not a fixed height: the character crouches in cover and stands to aim.
        if (
            Transform.Parent is RectTransform parent
            && HudPoint.TryProject(player.GetHeadPos() + AboveHead, parent, out var point)
        )
            GetPos = point;
    }
}
