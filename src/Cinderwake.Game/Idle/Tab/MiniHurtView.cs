using Cinderwake.Engine.Scene;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>Where the idle tab's damage numbers rise from, with a look of their own for head shots.</summary>
public sealed class MiniHurtView : UIComponent
{
    private const float NumberLife = 1f;

    public MiniHurtUIEffect m_UIEffectTemplate = null!;
    public MiniHurtUIEffect m_HeadUIEffectTemplate = null!;
    public Transform m_UIEffectParent = null!;

    public override void RemoveAllListen() { }

    public void Init()
    {
        m_UIEffectTemplate.GameObject.SetActive(false);
        m_HeadUIEffectTemplate.GameObject.SetActive(false);
    }

    public void Hide() => MiniHurtUICache.Instance.Clear();

    public bool ShowHurt(int hurtValue, bool isHurtHead) =>
        MiniHurtUICache.Instance.Spawn(
            hurtValue,
            NumberLife,
            m_UIEffectParent,
            (isHurtHead ? m_HeadUIEffectTemplate : m_UIEffectTemplate).GameObject
        );
}
