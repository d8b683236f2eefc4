using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.BattleUI;

/// <summary>The point on the HUD just over the character's head, where its buff icons flash.</summary>
public sealed class BattlePlayerSkill : Component
{
    private static readonly Vector3 HeadOffset = new(0, 1.65f, 0);

    public GameObject? mTarget;

    /// <summary>The marker point in the HUD's coordinates, kept current by the health-bar manager.</summary>
    public Vector2 GetPos { get; private set; }

    public Vector2 BackPos() => GetPos;

    public void UpdatePos(RectTransform canvasRect)
    {
        mTarget = PlayerController.Instance?.Target?.GameObject;
        if (!mTarget.IsAlive() || !PanelManager.Exists)
            return;
        GetPos = UITools.WorldPointToUIPoint(mTarget!.Transform.Position + HeadOffset);
    }
}
