/*
 * Reports a press with the index given in Init, using the active object's own on/off state as the
 * selection flag that the board sets through UpdateActive.
 */
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.LiveOps;

/// <summary>One tab under the board's pages; the selected one does nothing when pressed.</summary>
public sealed class NoticeItemToggle : Component
{
    public GameObject m_Active = null!;
    public GameObject m_Unactive = null!;
    public Button m_Click = null!;

    private Action<int>? mClickAction;
    private int mIndex;

    protected override void Awake() => m_Click.OnClick.AddListener(OnClick);

    protected override void OnDestroy() => m_Click.OnClick.RemoveAllListeners();

    public void Init(int index, Action<int> action)
    {
        mIndex = index;
        mClickAction = action;
    }

    public void UpdateActive(bool active)
    {
        m_Active.SetActive(active);
        m_Unactive.SetActive(!active);
    }

    public void OnClick()
    {
        // Without this check, pressing the selected tab would start another slide to the page
        // already chosen.
        if (!m_Active.ActiveSelf)
            mClickAction?.Invoke(mIndex);
    }
}
