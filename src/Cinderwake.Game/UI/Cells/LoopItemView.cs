using Cinderwake.Core;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>
/// Base of every cell of a recycling list. The list feeds a cell in a fixed order: <see cref="Active"/> with the
/// list's own bus (the first feed after the cell became visible runs <see cref="OnActive"/>), then the getter and
/// the index, then <see cref="UpdateData(int)"/>, so a cell can read <see cref="GetData"/> there. A cell put away
/// (made inactive) runs <see cref="OnSleep"/> when it was active and forgets the bus and the getter.
/// </summary>
public abstract class LoopItemView : UIComponent, ILoopScrollCell
{
    protected bool mIsActive;
    protected EventManger? mPartEventManger;
    protected Func<int, object?>? mGetDataFunc;
    protected int mIndex;

    public bool IsFed => mIsActive;

    public int Index => mIndex;

    public EventManger? PartEventManger => mPartEventManger;

    public abstract void UpdateData(int index);

    /// <summary>The cell became visible and has its list's bus: subscribe here.</summary>
    public abstract void OnActive();

    /// <summary>The cell is being put away: unsubscribe here.</summary>
    public abstract void OnSleep();

    public void Active(EventManger partEventManger)
    {
        if (mIsActive)
            return;
        mPartEventManger = partEventManger;
        mIsActive = true;
        OnActive();
    }

    /// <summary>The list's feed: its bus, its getter, the index, then the item.</summary>
    public void ScrollCellIndex(LoopScrollRect list, int index)
    {
        Active(list.PartEventManger());
        SetGetDataFunc(list.DataGetter);
        SetIndex(index);
        UpdateData(index);
    }

    public void SetGetDataFunc(Func<int, object?>? getter) => mGetDataFunc = getter;

    public void SetIndex(int index) => mIndex = index;

    public object? GetData() => mGetDataFunc?.Invoke(mIndex);

    public override void RemoveAllListen() { }

    protected override void OnDisable()
    {
        if (mIsActive)
        {
            OnSleep();
            mPartEventManger = null;
            mIsActive = false;
        }
        mGetDataFunc = null;
    }
}
