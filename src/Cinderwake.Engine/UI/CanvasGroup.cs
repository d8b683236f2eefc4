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
    private bool _interactable = true;
    private bool _blocksRaycasts = true;

    public float Alpha
    {
        get => _alpha;
        set
        {
            var alpha = Math.Clamp(value, 0f, 1f);
            if (_alpha <= 0f && alpha > 0f)
                OpenedAt = PressGate.Now;
            _alpha = alpha;
        }
    }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (value && !_interactable)
                OpenedAt = PressGate.Now;
            _interactable = value;
        }
    }

    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set
        {
            if (value && !_blocksRaycasts)
                OpenedAt = PressGate.Now;
            _blocksRaycasts = value;
        }
    }

    /// <summary>
    /// Real seconds at which the subtree last came into sight or under the finger (its alpha rose from 0, or it
    /// began to take touches or to be interactable again); what lies under it counts as shown from then on.
    /// </summary>
    public float OpenedAt { get; private set; } = float.NegativeInfinity;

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
