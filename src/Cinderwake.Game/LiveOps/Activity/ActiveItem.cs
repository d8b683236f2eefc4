namespace Cinderwake.LiveOps;

/// <summary>One entry of the activity list: the activity's row id and whether it runs now.</summary>
public sealed class ActiveItem(int id, bool isShow)
{
    public int mid = id;
    public bool misShow = isShow;
}
