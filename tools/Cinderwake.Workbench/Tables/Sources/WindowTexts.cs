namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>
/// The texts of the window framework's screens (message boxes, reward pop-ups, loading and waiting screens) and the
/// spelled-out time spans.
/// </summary>
public sealed class WindowTexts : ITableSource
{
    public void Write(TableSet tables)
    {
        foreach (var (key, zh, en) in Content.Tables.UiTexts.Rows.Concat(Core.DateTimeUtil.SpanTexts))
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
