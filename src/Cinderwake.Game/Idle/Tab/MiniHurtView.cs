using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>Where the idle tab's damage numbers rise from, with a look of their own for head shots.</summary>
public sealed class MiniHurtView : UIComponent
{
    private const float NumberLife = 1f;

    /// <summary>Metres above an enemy's feet where its numbers start: about its chest.</summary>
    private const float ChestHeight = 1.3f;

    /// <summary>UI units a number climbs above its start, plus half its height: it must stay under the bars.</summary>
    private const float NumberReach = 70f;

    /// <summary>A number starts at least this far inside the picture's sides.</summary>
    private const float SideMargin = 40f;

    public MiniHurtUIEffect m_UIEffectTemplate = null!;
    public MiniHurtUIEffect m_HeadUIEffectTemplate = null!;
    public Transform m_UIEffectParent = null!;

    /// <summary>The mini-battle's picture; numbers over an enemy start where the enemy is seen in it.</summary>
    public RectTransform? m_Picture;

    /// <summary>Health bars over the picture; a number never rises into one that shows.</summary>
    public RectTransform[] m_Bars = [];

    public override void RemoveAllListen() { }

    public void Init()
    {
        m_UIEffectTemplate.GameObject.SetActive(false);
        m_HeadUIEffectTemplate.GameObject.SetActive(false);
    }

    public void Hide() => MiniHurtUICache.Instance.Clear();

    public bool ShowHurt(int hurtValue, bool isHurtHead) =>
        MiniHurtUICache.Instance.Spawn(hurtValue, NumberLife, m_UIEffectParent, Template(isHurtHead));

    /// <summary>
    /// A number over the enemy that took the hit, where the picture shows it and under the bars; an enemy out of
    /// the picture (still walking in, or gone) gets none.
    /// </summary>
    public bool ShowHurtOver(int hurtValue, bool isHurtHead, Transform enemy)
    {
        if (StartOver(enemy.Position + new Vector3(0f, ChestHeight, 0f)) is not { } at)
            return false;
        return MiniHurtUICache.Instance.Spawn(hurtValue, NumberLife, m_UIEffectParent, Template(isHurtHead), at);
    }

    private GameObject Template(bool head) => (head ? m_HeadUIEffectTemplate : m_UIEffectTemplate).GameObject;

    /// <summary>The start of a number over a world point, in the numbers' parent; none when the point is not seen.</summary>
    public Vector2? StartOver(Vector3 world)
    {
        var camera = MiniSceneManager.instance?.Camera;
        if (camera is null || camera.IsDestroyed || m_Picture is null || m_UIEffectParent is not RectTransform parent)
            return null;
        var seen = camera.WorldToViewportPoint(world);
        if (seen.Z <= 0f || seen.X is < 0f or > 1f || seen.Y is < 0f or > 1f)
            return null;
        Span<Vector3> corners = stackalloc Vector3[4];
        m_Picture.GetWorldCorners(corners);
        var low = parent.WorldToLocalPoint(corners[0]);
        var high = parent.WorldToLocalPoint(corners[2]);
        var x = Math.Clamp(low.X + (high.X - low.X) * seen.X, low.X + SideMargin, high.X - SideMargin);
        var y = MathF.Min(low.Y + (high.Y - low.Y) * seen.Y, Ceiling(parent, high.Y) - NumberReach);
        return new Vector2(x, y);
    }

    private float Ceiling(RectTransform parent, float top)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var bar in m_Bars)
        {
            if (bar is null || !bar.GameObject.ActiveInHierarchy)
                continue;
            bar.GetWorldCorners(corners);
            top = MathF.Min(top, parent.WorldToLocalPoint(corners[0]).Y);
        }
        return top;
    }
}
