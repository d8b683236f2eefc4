using System.Globalization;
using System.Numerics;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>One node of the stage bar: the linked chapter and step, and a mark of passed, current, locked or ahead.</summary>
public sealed class MiniStageItemView : UIComponent
{
    public Text m_StageText = null!;
    public GameObject m_Pass = null!;
    public GameObject m_Lock = null!;
    public GameObject m_Unlock = null!;
    public GameObject m_NonArrival = null!;
    public int Index = -1;
    private Vector3 mLockObjLocalPos;

    public GameObject UnlockObj => m_Unlock;

    public override void RemoveAllListen() { }

    public void UpdateData(int index)
    {
        if (GameDB.Instance.PlayerMiniProxy.GetStageItemByIndex(index) is not { } item)
        {
            GameObject.SetActive(false);
            Index = -1;
            return;
        }
        Index = index;
        GameObject.SetActive(true);
        m_StageText.Value =
            IdleText.ShownChapter(item.StageId).ToString(CultureInfo.InvariantCulture)
            + "-"
            + IdleText.Step(item.StageId);
        m_Pass.SetActive(item.Status == MiniStageStatus.Pass);
        m_Lock.SetActive(item.Status == MiniStageStatus.CurrentLock);
        m_Unlock.SetActive(item.Status == MiniStageStatus.CurrentUnlock);
        m_NonArrival.SetActive(item.Status == MiniStageStatus.NonArrival);
    }

    /// <summary>The current marker leaves the node for its parent, so it can travel to the next node.</summary>
    public void BeginUnlockAni1() => Lift(Transform.Parent);

    /// <summary>The marker goes up to the row's parent, so it stays put while the row scrolls.</summary>
    public void BeginUnlockAni2() => Lift(Transform.Parent?.Parent);

    public void EndUnlockAni()
    {
        m_Unlock.Transform.SetParent(Transform, true);
        m_Unlock.Transform.LocalPosition = mLockObjLocalPos;
    }

    private void Lift(Transform? to)
    {
        mLockObjLocalPos = m_Unlock.Transform.LocalPosition;
        m_Unlock.Transform.SetParent(to, true);
        m_Unlock.SetActive(true);
    }
}
