using System.Numerics;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment;

/// <summary>
/// An equipment icon at one of two sizes: large for weapons and drones, small for everything else. The size the
/// icon has in its template is one of the two; the other follows from the house ratio of 450 to 250.
/// </summary>
public sealed class EquipIconSizeFitter : UIComponent
{
    public static readonly Vector2 TemplateLargeSize = new(450, 450);
    public static readonly Vector2 TemplateSmallSize = new(250, 250);

    /// <summary>Whether the size in the template is the large one.</summary>
    public bool m_IsInitLarge = true;

    private Vector2 mInitSize;
    private Vector2 mLargeSize;
    private Vector2 mSmallSize;
    private Image? mImage;
    private bool mSized;

    public Vector2 LargeSize => mLargeSize;

    public Vector2 SmallSize => mSmallSize;

    protected override void Awake() => Measure();

    public override void RemoveAllListen() { }

    private void Measure()
    {
        if (mSized)
            return;
        mSized = true;
        mInitSize = ((RectTransform)Transform).SizeDelta;
        var toSmall = TemplateSmallSize / TemplateLargeSize;
        if (m_IsInitLarge)
        {
            mLargeSize = mInitSize;
            mSmallSize = mInitSize * toSmall;
        }
        else
        {
            mSmallSize = mInitSize;
            mLargeSize = mInitSize / toSmall;
        }
        mImage = GetComponent<Image>();
    }

    /// <summary>Shows the icon; pass whether the piece's type is one shown large (weapons and drones).</summary>
    public void UpdateIcon(string? iconPath, bool isLarge)
    {
        Measure();
        UITools.FillIcon(iconPath, mImage, true);
        ((RectTransform)Transform).SizeDelta = isLarge ? mLargeSize : mSmallSize;
    }

    /// <summary>Weapons and drones show large.</summary>
    public static bool IsLarge(EquipType type) => (int)type is >= 1 and <= 3;
}
