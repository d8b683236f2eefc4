namespace Cinderwake.Workbench.Lint;

/// <summary>What the lint found: one line per dangling reference or broken template, grouped by check.</summary>
public sealed class LintReport
{
    private readonly List<string> _problems = [];

    public IReadOnlyList<string> Problems => _problems;

    public int Checked { get; private set; }

    public void Pass() => Checked++;

    public void Fail(string check, string problem)
    {
        Checked++;
        _problems.Add($"{check}: {problem}");
    }

    /// <summary>Counts a check; a false condition is reported.</summary>
    public void Expect(bool condition, string check, Func<string> problem)
    {
        if (condition)
            Pass();
        else
            Fail(check, problem());
    }
}
