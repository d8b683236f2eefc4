using System.Globalization;

namespace Cinderwake.Core;

/// <summary>
/// The faults of a task that is tried again and again (a request while the server answers 404, a write while the
/// disk is full): each distinct fault is logged once, and how often they came back is said in one line when the task
/// gets through or gives up, so that retries do not fill the log with copies of one line. A task that can fail
/// afresh after it got through (the next save) forgets its faults then, so that a new fault is logged again.
/// </summary>
public sealed class RetryFaults(string task)
{
    private readonly HashSet<string> _seen = [];
    private int _repeats;

    /// <summary>Logs the line unless it came before in this run of retries.</summary>
    public void Failed(LogType level, string line)
    {
        lock (_seen)
        {
            if (!_seen.Add(line))
            {
                _repeats++;
                return;
            }
        }
        Log.Print(level, line, null);
    }

    /// <summary>The retries are over: says how often faults came back since the last time it was said.</summary>
    public void Ended(string outcome)
    {
        int repeats;
        lock (_seen)
        {
            repeats = _repeats;
            _repeats = 0;
        }
        if (repeats > 0)
            Log.Info(
                string.Create(CultureInfo.InvariantCulture, $"{task}: {repeats} more of the same faults; {outcome}")
            );
    }

    /// <summary>Forgets every fault without a word, so that the next one is logged again.</summary>
    public void Forget()
    {
        lock (_seen)
        {
            _seen.Clear();
            _repeats = 0;
        }
    }
}
