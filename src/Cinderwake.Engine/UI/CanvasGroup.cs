using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.UI;

/// <summary>
/// Applies to a whole subtree: alpha multiplies down the tree; <see cref="Interactable"/> switches buttons and the
/// like; <see cref="BlocksRaycasts"/> decides whether the subtree takes pointer hits. The three are independent:
/// alpha 0 alone still takes touches.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Stops the groups above from applying to this subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups above <paramref name="t"/> (and on it) leave it interactable.</summary>
    public static bool AllowsInteraction(Transform t)
    {
        for (var current = t; current is not null; current = current.Parent)
        {
            var components = current.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup { Enabled: true } group)
                    continue;
                if (!group.Interactable)
                    return false;
                if (group.IgnoreParentGroups)
                    return true;
            }
        }
        return true;
    }
}
