using Cinderwake.Content.Tables;

namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>
/// The language rows that the screens keep beside their templates (window framework, hall, battle). Runs after
/// the shell's texts; a key that a feature's own source has already written keeps that text. Two screens' lists
/// may share a key only with the same text, since one of them would silently show the other's words.
/// </summary>
public sealed class WindowTextTables : ITableSource
{
    public void Write(TableSet tables)
    {
        var written = new Dictionary<string, (string Zh, string En)>(StringComparer.Ordinal);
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
                if (written.TryGetValue(key, out var first) && first != (zh, en))
                    tables.Error($"CfgLanguage: {key} has two texts, \"{first.En}\" and \"{en}\"");
                written.TryAdd(key, (zh, en));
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
