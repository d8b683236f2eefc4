namespace Cinderwake.Data;

/// <summary>One field of a saved record: its name, merge rule, accessors and default, without reflection.</summary>
public sealed class RecordField<TRecord>(
    string name,
    PlayerSimpleDataComparisonType comparison,
    Func<TRecord, object?> get,
    Action<TRecord, object?> set,
    Action<TRecord>? initDefault
)
{
    public string Name { get; } = name;
    public PlayerSimpleDataComparisonType Comparison { get; } = comparison;
    public Func<TRecord, object?> Get { get; } = get;
    public Action<TRecord, object?> Set { get; } = set;
    public Action<TRecord>? InitDefault { get; } = initDefault;

    /// <summary>Copies b's value into a when the rule says so; an absent text in a always takes b's.</summary>
    public void Merge(TRecord a, TRecord b)
    {
        var av = Get(a);
        var bv = Get(b);
        if (av == null && bv == null)
            return;
        if (av == null)
        {
            Set(a, bv);
            return;
        }
        var take = Comparison switch
        {
            PlayerSimpleDataComparisonType.ServerLessThanClient => bv != null && Compare(av, bv) < 0,
            PlayerSimpleDataComparisonType.ServerGreaterThanClient => bv != null && Compare(av, bv) > 0,
            PlayerSimpleDataComparisonType.ServerNotEqualClient => !Same(av, bv),
            _ => false,
        };
        if (take)
            Set(a, bv);
    }

    private static bool Same(object a, object? b) =>
        a is string sa ? b is string sb && string.Equals(sa, sb, StringComparison.Ordinal) : a.Equals(b);

    private static int Compare(object a, object b) =>
        a is string sa && b is string sb ? string.CompareOrdinal(sa, sb) : ((IComparable)a).CompareTo(b);
}
