using Cinderwake.Engine.Scene;

namespace Cinderwake.Equipment;

/// <summary>A grade as a row of single stars: the first <c>grades</c> show, the rest are hidden.</summary>
public sealed class EquipStarView2 : Component
{
    public GameObject[] m_GroupStar = [];

    /// <summary>A grade beyond the row shows every star.</summary>
    public void UpdateData(int grades)
    {
        for (var i = 0; i < m_GroupStar.Length; i++)
            m_GroupStar[i].SetActive(i < grades);
    }

    public void Reset()
    {
        foreach (var star in m_GroupStar)
            star.SetActive(false);
    }
}
