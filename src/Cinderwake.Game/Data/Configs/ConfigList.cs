namespace Cinderwake.Data.Configs;

/// <summary>A config table read by position only.</summary>
public abstract class ConfigList<TRow>
    where TRow : class
{
    public List<TRow> mDataList = [];

    public int Count => mDataList.Count;
}
