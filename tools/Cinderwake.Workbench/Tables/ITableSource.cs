namespace Cinderwake.Workbench.Tables;

/// <summary>One feature's rows of the config tables; every public source is found and run by ./dev tables.</summary>
public interface ITableSource
{
    void Write(TableSet tables);
}
