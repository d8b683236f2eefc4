using Cinderwake.Content.Tables;

namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>
/// The language rows that the screens keep beside their templates (window framework, hall, battle). Runs after
/// the shell's texts; a key that a feature's own source has already written keeps that text.
/// </summary>
public sealed class WindowTextTables : ITableSource
{
    public void Write(TableSet tables)
    {
        foreach (
            var rows in new[]
            {
                HallTexts.Rows,
                GuideTalkTexts.Rows,
                BattleTexts.Rows,
                SdkTexts.Rows,
                LiveOpsTexts.Rows,
                IdleTexts.Rows,
                ShopTexts.Rows,
                ShopOfferTexts.Rows,
                EquipTexts.Rows,
            }
        )
        {
            foreach (var (key, zh, en) in rows)
            {
                if (tables.Has("CfgLanguage", key))
                    continue;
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
    }
}
