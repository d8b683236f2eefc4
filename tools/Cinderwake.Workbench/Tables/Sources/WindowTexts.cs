namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>The texts of the window framework's screens: message boxes, reward pop-ups, loading and waiting screens.</summary>
public sealed class WindowTexts : ITableSource
{
    public void Write(TableSet tables)
    {
        foreach (var (key, zh, en) in Content.Tables.UiTexts.Rows)
            tables.Add(
                "CfgLanguage",
                new
                {
                    id = key,
                    Chinese = zh,
                    English = en,
                }
            );
    }
}
