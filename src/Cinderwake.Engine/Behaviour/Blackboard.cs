using System.Runtime.CompilerServices;

namespace Cinderwake.Engine.Behaviour;

/// <summary>
/// Text keys to boxed values (ints, floats, vectors …). Changes are announced to the key's observers at the next
/// clock update, once per change; reading a key that was never written gives no value.
/// </summary>
public sealed class Blackboard
{
    private static readonly Dictionary<string, Blackboard> SharedBoards = [];

    private readonly Dictionary<string, object> _values = [];

    // The boxes this board made for number writes: only these may be overwritten in place, never a caller's object.
    private readonly Dictionary<string, object> _ownBoxes = [];
    private readonly Dictionary<string, List<Action<string, object?>>> _observers = [];
    private List<(string Key, object? Value)> _pending = [];
    private List<(string Key, object? Value)> _dispatching = [];
    private readonly List<Action<string, object?>> _told = [];
    private Action? _dispatchAction;
    private ClockTimer? _dispatch;
    private ClockTimer? _dispatchTimer;

    public Blackboard(BehaviourClock clock) => Clock = clock;

    public BehaviourClock Clock { get; }

    public IEnumerable<string> Keys => _values.Keys;

    /// <summary>
    /// The process-wide board of that name. A board made for an earlier world's clock is replaced, so each fresh
    /// game starts with empty shared boards.
    /// </summary>
    public static Blackboard Shared(string name, BehaviourClock clock)
    {
        if (SharedBoards.TryGetValue(name, out var board) && ReferenceEquals(board.Clock, clock))
            return board;
        board = new Blackboard(clock);
        SharedBoards[name] = board;
        return board;
    }

    public static Blackboard Shared(string name) => Shared(name, BehaviourClock.Current);

    public object? this[string key]
    {
        get => Get(key);
        set => Set(key, value);
    }

    public bool IsSet(string key) => _values.ContainsKey(key);

    public object? Get(string key) => _values.GetValueOrDefault(key);

    /// <summary>The value under <paramref name="key"/> when it holds a <typeparamref name="T"/>, else default.</summary>
    public T? Get<T>(string key) => _values.TryGetValue(key, out var value) && value is T typed ? typed : default;

    public T? Get<T>(BlackboardKey<T> key) => Get<T>(key.Name);

    public bool TryGet<T>(string key, out T value)
    {
        if (_values.TryGetValue(key, out var boxed) && boxed is T typed)
        {
            value = typed;
            return true;
        }
        value = default!;
        return false;
    }

    public void Set<T>(BlackboardKey<T> key, T value) => Set(key.Name, value);

    /// <summary>Writes a value; a null value removes the key. Writing the same value again announces nothing.</summary>
    public void Set(string key, object? value)
    {
        if (value is null)
        {
            Unset(key);
            return;
        }
        if (_values.TryGetValue(key, out var old) && Equals(old, value))
            return;
        _values[key] = value;
        Announce(key, value);
    }

    /// <summary>
    /// Writes a number as <see cref="Set(string, object?)"/> does. Counters and timers written every update reuse
    /// the key's box while no one observes the key, since then no announcement still holds the old value.
    /// </summary>
    public void Set(string key, float value)
    {
        if (_values.TryGetValue(key, out var old) && old is float was)
        {
            if (was.Equals(value))
                return;
            if (Reusable(key, old))
            {
                Unsafe.Unbox<float>(old) = value;
                return;
            }
        }
        SetOwn(key, value);
    }

    /// <inheritdoc cref="Set(string, float)"/>
    /// <remarks>
    /// States and counts (small numbers) written to an observed key take a box shared by every board, since the
    /// announcement holds the value it wrote and a box of its own would be made for each write.
    /// </remarks>
    public void Set(string key, int value)
    {
        if (_values.TryGetValue(key, out var old) && old is int was)
        {
            if (was == value)
                return;
            if (Reusable(key, old))
            {
                Unsafe.Unbox<int>(old) = value;
                return;
            }
        }
        if (value is >= SharedIntLow and <= SharedIntHigh && ObserverCount(key) > 0)
        {
            _ownBoxes.Remove(key);
            Set(key, SharedInts[value - SharedIntLow]);
            return;
        }
        SetOwn(key, value);
    }

    private const int SharedIntLow = -16;
    private const int SharedIntHigh = 255;

    // Never written through: only boxes in a board's own list are changed in place.
    private static readonly object[] SharedInts = MakeSharedInts();

    private static object[] MakeSharedInts()
    {
        var boxes = new object[SharedIntHigh - SharedIntLow + 1];
        for (var i = 0; i < boxes.Length; i++)
            boxes[i] = SharedIntLow + i;
        return boxes;
    }

    private bool Reusable(string key, object box) =>
        _ownBoxes.TryGetValue(key, out var own) && ReferenceEquals(own, box) && ObserverCount(key) == 0;

    private void SetOwn(string key, object box)
    {
        _ownBoxes[key] = box;
        Set(key, box);
    }

    public void Unset(string key)
    {
        if (_values.Remove(key))
            Announce(key, null);
    }

    public void AddObserver(string key, Action<string, object?> observer)
    {
        if (!_observers.TryGetValue(key, out var list))
            _observers[key] = list = [];
        if (!list.Contains(observer))
            list.Add(observer);
    }

    public void RemoveObserver(string key, Action<string, object?> observer)
    {
        if (!_observers.TryGetValue(key, out var list))
            return;
        // An emptied list stays for the next observer of the key.
        list.Remove(observer);
    }

    public int ObserverCount(string key) => _observers.TryGetValue(key, out var list) ? list.Count : 0;

    private void Announce(string key, object? value)
    {
        if (!_observers.TryGetValue(key, out var observers) || observers.Count == 0)
            return;
        _pending.Add((key, value));
        _dispatch ??= Clock.AddTimer(ref _dispatchTimer, 0f, _dispatchAction ??= Dispatch);
    }

    private void Dispatch()
    {
        _dispatch = null;
        // Observers may write again while they are told: those writes wait for the next dispatch.
        (_dispatching, _pending) = (_pending, _dispatching);
        foreach (var (key, value) in _dispatching)
        {
            if (!_observers.TryGetValue(key, out var list))
                continue;
            _told.Clear();
            _told.AddRange(list);
            foreach (var observer in _told)
                observer(key, value);
        }
        _dispatching.Clear();
    }
}
