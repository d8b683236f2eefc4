using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>A template-editing aid: keeps its children's sizes while templates are laid out; nothing while the game runs.</summary>
public sealed class ContentSizeFitterForChild : Component
{
    public RectTransform[] m_Childs = [];
    public bool m_LockWidth;
    public bool m_LockHeight;
}
