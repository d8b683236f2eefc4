using Cinderwake.Core;

namespace Cinderwake.Sdk;

/// <summary>One call made into the maker's SDK: the method's name and its arguments in order.</summary>
public readonly record struct SdkCall(string Method, object[] Args)
{
    public override string ToString() =>
        Method
        + "("
        + string.Join(
            ", ",
            Args.Select(a =>
                a is string s ? "\"" + s + "\"" : Convert.ToString(a, System.Globalization.CultureInfo.InvariantCulture)
            )
        )
        + ")";
}

/// <summary>
/// The desktop's stand-in for one object of the maker's phone SDK. It takes the calls the phone's class would take,
/// by method name; each is written to the log and kept, and answered by the desktop's own handler when it has one.
/// Nothing leaves the machine. Only the latest calls are kept: a fight sends a few events, and a long session would
/// otherwise keep every one of them.
/// </summary>
public sealed class SdkObject
{
    /// <summary>How many of the latest calls are kept; the log has them all.</summary>
    public const int KeptCalls = 1024;

    private readonly List<SdkCall> mCalls = [];
    private readonly Func<SdkCall, object?>? mAnswer;
    private readonly bool mKeep;
    private readonly string[] mUnlogged;

    /// <param name="className">The phone class this object stands in for.</param>
    /// <param name="answer">What the desktop does for a call, and what it answers; none: nothing.</param>
    /// <param name="keep">False for a class called every frame, which would fill the log and the record.</param>
    /// <param name="unlogged">Methods called in long runs, kept but not logged one by one; their caller sums them up.</param>
    public SdkObject(
        string className,
        Func<SdkCall, object?>? answer = null,
        bool keep = true,
        string[]? unlogged = null
    )
    {
        ClassName = className;
        mAnswer = answer;
        mKeep = keep;
        mUnlogged = unlogged ?? [];
    }

    public string ClassName { get; }

    /// <summary>The latest calls this object was given, at most <see cref="KeptCalls"/>, oldest first.</summary>
    public IReadOnlyList<SdkCall> Calls => mCalls;

    /// <summary>The kept calls of one method, oldest first.</summary>
    public IEnumerable<object[]> CallsOf(string method) => mCalls.Where(c => c.Method == method).Select(c => c.Args);

    public void CallStatic(string method, params object[] args) => Take(method, args);

    public T CallStatic<T>(string method, params object[] args) => (T)Take(method, args)!;

    public T Call<T>(string method, params object[] args) => (T)Take(method, args)!;

    public void Call(string method, params object[] args) => Take(method, args);

    private object? Take(string method, object[] args)
    {
        var call = new SdkCall(method, args);
        if (mKeep)
        {
            if (mCalls.Count == KeptCalls)
                mCalls.RemoveAt(0);
            mCalls.Add(call);
            if (Array.IndexOf(mUnlogged, method) < 0)
                Log.Info(ClassName + "." + call);
        }
        return mAnswer?.Invoke(call);
    }
}
