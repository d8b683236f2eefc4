/*
 * Start calls Adjust, which measures the parent, makes room for a notch, then sizes the direct
 * children.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.BattleUI;

/// <summary>Sizes the low-health warning's children to shares of its parent, taller under a notch.</summary>
public sealed class AdjustBattleLowHpTip : Component
{
    public bool AdjustWidth = true;
    public bool AdjustHeight = true;
    public float AdjustWidthPercent = 1f;
    public float AdjustHeightPercent = 1f;
    public bool IsIgnoreUIAdjust;

    protected override void Start() => Adjust();

    public void Adjust()
    {
        // Needs a RectTransform both here and on the parent; otherwise nothing changes.
        if (Transform is not RectTransform rect || rect.Parent is not RectTransform parent)
            return;
        var width = parent.Size.X;
        var height = parent.Size.Y;
        // A parent with no size yet would shrink the children to nothing, so they are left alone.
        if (width <= 0f || height <= 0f)
            return;
        if (!IsIgnoreUIAdjust && PanelManager.IsIphoneXDevice)
        {
            var position = rect.LocalPosition;
            rect.LocalPosition = new Vector3(position.X, AppConst.UIAdjustY / 2, position.Z);
            rect.SizeDelta += new Vector2(0, AppConst.UIAdjustY);
            // With UIAdjustY at 80 and a parent 1000 high, the children take shares of 1080.
            height += AppConst.UIAdjustY;
        }
        for (var i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is not RectTransform child)
                continue;
            var size = child.SizeDelta;
            // An axis switched off keeps the child's own value; a percent of 1 is the full length,
            // 0.5 half.
            child.SizeDelta = new Vector2(
                AdjustWidth ? width * AdjustWidthPercent : size.X,
                AdjustHeight ? height * AdjustHeightPercent : size.Y
            );
        }
    }
}
