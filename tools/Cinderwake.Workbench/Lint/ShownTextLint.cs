using System.Text;
using System.Text.RegularExpressions;
using Cinderwake.Data;

namespace Cinderwake.Workbench.Lint;

/// <summary>
/// Finds the Chinese texts written out in the game's code that would reach a player without the text table: each
/// must be a named text that a row of the table takes as its Chinese beside an English, a built-in
/// "key|Chinese|English" text, a
/// Chinese text written beside its English, or a line for the log. A Chinese text formatted before it is worded is
/// always a fault: the table knows the text, never the text with its numbers in. Files whose Chinese no player
/// sees stand in <see cref="NeverShown"/>.
/// </summary>
public static partial class ShownTextLint
{
    /// <summary>The files whose Chinese texts are not shown to the player, each with its reason.</summary>
    public static readonly Exemptions NeverShown = new()
    {
        ["Sdk/EVideoType.cs"] = "the names of the ad places, sent with the analytics events",
        ["Sdk/EPopAdsType.cs"] = "the names of the forced-ad kinds, for the log and the analytics events",
        ["Sdk/TDStatistics.cs"] = "the analytics events' own words",
        ["Sdk/TDStatistics.Ads.cs"] = "the analytics events' own words",
        ["Sdk/SuppleBoxTypeUtil.cs"] = "the supply boxes' names in the analytics events",
        ["Sdk/GuideTypeUtil.cs"] = "the lessons' names in the analytics events",
        ["Battle/Stage/EnumTools.cs"] = "the names of the scene objects made for the stage's placements",
        ["Battle/WeaponItem.cs"] = "the weapon's description in the log of the battle's inputs",
        ["Battle/GameInputProperty.cs"] = "the battle's inputs, written to the log",
        ["Combat/BuffEventCenter.cs"] = "the word for no arguments in the buff events' log lines",
        ["Data/Logic/LogicUtil.Ledger.cs"] = "the error line of an unknown item",
        ["Data/Net/ServerDef.cs"] = "the name of the internal server, on the start screen of a developers' build only",
        ["Enemies/Kinds/AIHolidayMonster.cs"] = "the name of the stage point the holiday enemy walks to",
        ["Data/Save/PlayerSimpleData.Behaviour.cs"] = "the prefix of a new player's name, which is the player's own",
        ["Kit/KitSheetParts.cs"] = "the kit sheet, a developers' picture of the look",
        ["Kit/KitSheetWindow.cs"] = "the kit sheet, a developers' picture of the look",
        ["Kit/KitSheetLobby.cs"] = "the kit sheet, a developers' picture of the look",
    };

    public static void Check(string root, GameConfigManager config, LintReport report)
    {
        var chinese = config.CfgLanguage.Dic.Values.Where(r => r.English.Length > 0).Select(r => r.Chinese).ToList();
        var sources = new[] { "src/Cinderwake.Game", "src/Cinderwake.Content" }
            .Select(project => Path.Combine(root, project))
            .SelectMany(folder => LintSources.Read(folder, folder))
            .ToList();
        var rows = string.Concat(
            sources.Where(s => s.Path.StartsWith("Tables/", StringComparison.Ordinal)).Select(s => s.Code)
        );
        var withChinese = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (name, code) in sources)
        {
            var found = Unrouted(
                code,
                text => chinese.Any(c => c.Contains(text, StringComparison.Ordinal)),
                constant => Regex.IsMatch(rows, @"\." + constant + @"\b")
            );
            if (Read(code).Literals.Any(l => HasChinese(l.Text)))
                withChinese.Add(name);
            foreach (var problem in found)
                report.Expect(NeverShown.ContainsKey(name), "shown text", () => $"{name}: {problem}");
            if (found.Count == 0)
                report.Pass();
        }
        NeverShown.ReportStale(
            report,
            "shown text",
            withChinese.Contains,
            "is listed as never shown, but it holds no Chinese text any more (or it is gone)"
        );
    }

    /// <summary>What is wrong with each Chinese text of the code that reaches the player unworded.</summary>
    public static List<string> Unrouted(string code, Func<string, bool> inTable, Func<string, bool> rowsName)
    {
        var (literals, masked) = Read(code);
        var problems = new List<string>();
        for (var i = 0; i < literals.Count; i++)
        {
            var (start, end, text) = literals[i];
            if (!HasChinese(text))
                continue;
            var statement = StatementBefore(masked, start);
            if (ForTheLog().IsMatch(statement))
                continue;
            if (FormatCall().IsMatch(statement))
            {
                problems.Add($"\"{text}\" is formatted before it is worded");
                continue;
            }
            if (
                BuiltIn().IsMatch(text)
                || Named().Match(statement) is { Success: true } named
                    && rowsName(named.Groups[1].Value)
                    && inTable(text)
                || IsBesideItsEnglish(masked, end, i + 1 < literals.Count ? literals[i + 1] : null)
                || HasEnglishTwin(masked, statement)
            )
                continue;
            problems.Add($"\"{text}\" is shown without the text table");
        }
        return problems;
    }

    public static bool HasChinese(string text) => text.Any(c => c is >= '\u4e00' and <= '\u9fff');

    /// <summary>("中文", "English"): the next literal follows after a comma alone, not blank and without Chinese.</summary>
    private static bool IsBesideItsEnglish(string masked, int end, (int Start, int End, string Text)? next) =>
        next is { } n && !HasChinese(n.Text) && n.Text.Trim().Length > 0 && masked[end..n.Start].Trim() == ",";

    /// <summary>A Chinese constant FooZh whose file also names FooEn.</summary>
    private static bool HasEnglishTwin(string masked, string statement) =>
        ChineseName().Match(statement) is { Success: true } name
        && masked.Contains(name.Groups[1].Value + "En", StringComparison.Ordinal);

    /// <summary>The code from the end of the statement before up to the given place.</summary>
    private static string StatementBefore(string masked, int at)
    {
        var from = at == 0 ? 0 : masked.LastIndexOfAny([';', '{', '}'], at - 1) + 1;
        return masked[from..at];
    }

    /// <summary>
    /// Every ordinary, verbatim and interpolated string literal outside comments (its place and its text), and the
    /// code with comments and the insides of literals blanked, so that a brace or a quote in a text ends nothing.
    /// </summary>
    public static (List<(int Start, int End, string Text)> Literals, string Masked) Read(string code)
    {
        var found = new List<(int, int, string)>();
        var masked = new StringBuilder(code);
        void Blank(int from, int to)
        {
            for (var k = from; k < to && k < masked.Length; k++)
                if (masked[k] != '\n')
                    masked[k] = ' ';
        }
        var i = 0;
        while (i < code.Length)
        {
            var c = code[i];
            var next = i + 1 < code.Length ? code[i + 1] : '\0';
            if (c == '/' && next is '/' or '*')
            {
                var end = next == '/' ? SkipTo(code, i, "\n") : SkipTo(code, i + 2, "*/");
                Blank(i, end);
                i = end;
            }
            else if (c is '"' or '\'')
            {
                var verbatim = c == '"' && (At(code, i - 1) == '@' || At(code, i - 2) == '@');
                var end = verbatim ? EndOfVerbatim(code, i) : EndOfQuoted(code, i, c);
                if (c == '"')
                    found.Add((i, end, Text(code[(i + 1)..Math.Max(i + 1, end - 1)], verbatim)));
                Blank(i + 1, end - 1);
                i = end;
            }
            else
                i++;
        }
        return (found, masked.ToString());
    }

    private static char At(string code, int i) => i >= 0 ? code[i] : '\0';

    private static string Text(string inside, bool verbatim)
    {
        if (verbatim)
            return inside.Replace("\"\"", "\"", StringComparison.Ordinal);
        try
        {
            return Regex.Unescape(inside);
        }
        catch (ArgumentException)
        {
            return inside;
        }
    }

    private static int SkipTo(string code, int from, string mark)
    {
        var at = code.IndexOf(mark, from, StringComparison.Ordinal);
        return at < 0 ? code.Length : at + mark.Length;
    }

    private static int EndOfQuoted(string code, int open, char quote)
    {
        for (var i = open + 1; i < code.Length; i++)
        {
            if (code[i] == '\\')
                i++;
            else if (code[i] == quote || code[i] == '\n')
                return i + 1;
        }
        return code.Length;
    }

    private static int EndOfVerbatim(string code, int open)
    {
        for (var i = open + 1; i < code.Length; i++)
        {
            if (code[i] != '"')
                continue;
            if (i + 1 < code.Length && code[i + 1] == '"')
                i++;
            else
                return i + 1;
        }
        return code.Length;
    }

    /// <summary>A statement that writes the log, fails or describes an object for the log.</summary>
    [GeneratedRegex(
        @"\b(?:Log|EngineLog)\.\w+\s*\(|\bWriteLog\s*\(|\bthrow\b|Exception\s*\(|\bToString\s*\(\s*\)\s*=>"
    )]
    private static partial Regex ForTheLog();

    /// <summary>The literal is the format of a formatting call, with or without a culture before it.</summary>
    [GeneratedRegex(@"string\.Format\s*\(\s*(?:[\w.]*Culture[\w.]*\s*,\s*)?$")]
    private static partial Regex FormatCall();

    [GeneratedRegex(@"^[A-Za-z0-9_]+\|[^|]*\|[^|\u4e00-\u9fff]*[A-Za-z][^|\u4e00-\u9fff]*$")]
    private static partial Regex BuiltIn();

    /// <summary>A named text: where the text rows take it as a row's Chinese, the code words it by that row.</summary>
    [GeneratedRegex(@"\b(?:const|readonly)\s+[\w<>\[\]?]+\s+(\w+)\s*=")]
    private static partial Regex Named();

    [GeneratedRegex(@"\b(\w+)Zh\s*=")]
    private static partial Regex ChineseName();
}
