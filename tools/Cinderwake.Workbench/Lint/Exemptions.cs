namespace Cinderwake.Workbench.Lint;

/// <summary>
/// What a lint leaves alone on purpose: names of files or classes, each with the reason it is left. A listed name
/// the lint would no longer flag is reported too, so the list never outlives its reasons.
/// </summary>
public sealed class Exemptions : Dictionary<string, string>
{
    public Exemptions()
        : base(StringComparer.Ordinal) { }

    /// <summary>Counts every listed name that is still flagged and reports the rest, each as the name and then <paramref name="gone"/>.</summary>
    public void ReportStale(LintReport report, string check, Func<string, bool> flagged, string gone)
    {
        foreach (var name in Keys)
            report.Expect(flagged(name), check, () => $"{name} {gone}");
    }
}
