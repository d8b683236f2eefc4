/*
 * Adds up the results of many kills and renders them as three lines of text. Add takes one outcome
 * per kill and Wrote one trigger and file per call; they feed separate figures, so the total of
 * writes comes from the outcomes and the breakdown from Wrote. Summary only reads both.
 */
using System.Text;

namespace Cinderwake.Workbench.Checks;

/// <summary>The kill test's figures: kills inside a write, starts, and the writes each trigger led to.</summary>
internal sealed class KillTestTally
{
    /// <summary>
    /// Ordinal order ignores the machine's culture and keeps one trigger's files side by side.
    /// </summary>
    private readonly SortedDictionary<string, int> _writes = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, int> _insideBy = new(StringComparer.Ordinal);

    public int Inside { get; private set; }

    public int Starting { get; private set; }

    public int Writes { get; private set; }

    public int Shipped { get; private set; }

    public void Add(KillTestOutcome outcome)
    {
        Shipped += outcome.Moment == Moment.Shipped ? 1 : 0;
        // Judged by the missing load result, not by the aim; the shipped program's output is
        // discarded, so null says nothing there.
        Starting += outcome.Loaded is null && outcome.Moment != Moment.Shipped ? 1 : 0;
        Writes += outcome.Writes;
        if (outcome.Inside is not { } temporary)
            return;
        Inside++;
        // A kill before the first trigger is filed under "start".
        var key = $"{outcome.Trigger ?? "start"} {temporary}";
        _insideBy[key] = _insideBy.GetValueOrDefault(key) + 1;
    }

    public void Wrote(string trigger, string file)
    {
        var key = $"{trigger} {file}";
        _writes[key] = _writes.GetValueOrDefault(key) + 1;
    }

    public string Summary(int runs, string program, int faults)
    {
        var text = new StringBuilder();
        text.AppendLine(
            $"killtest: {runs} kills of the {program} game, {Inside} of them inside a write, {Starting} while starting, "
                + $"{Shipped} of the shipped program, {Writes} writes finished; {faults} faults"
        );
        text.AppendLine("  writes finished, by trigger and file: " + Join(_writes));
        text.Append("  kills inside a write, by trigger and file: " + Join(_insideBy));
        return text.ToString();
    }

    private static string Join(SortedDictionary<string, int> counts) =>
        string.Join(", ", counts.Select(kv => $"{kv.Key} {kv.Value}"));
}
