using Cinderwake.Engine.Scene;
using Cinderwake.PlayerData;

namespace Cinderwake.Hall;

/// <summary>One row of the milestone ladder: even milestones on its left card, odd ones on its right.</summary>
public sealed class LegendItemView : Component
{
    public LegendSingleRewardView[] m_SingleRewardViews = [];
    public int Index = -1;

    public void UpdateData(int index, LegendItem? data)
    {
        Index = index;
        var side = index % 2;
        for (var i = 0; i < m_SingleRewardViews.Length; i++)
            m_SingleRewardViews[i].UpdateData(i == side ? data : null);
    }
}
