namespace Cinderwake.Battle;

/// <summary>
/// The live actors of one type in a battle's registry, walked without a copy: it reads a snapshot of the registry
/// that is only rebuilt when actors come or go, so actors made or removed during the walk never disturb it. An
/// actor destroyed during the walk is passed over.
/// </summary>
public readonly struct ActorView<T>(Actor[] actors)
    where T : class
{
    public Enumerator GetEnumerator() => new(actors ?? []);

    public int Count()
    {
        var count = 0;
        foreach (var _ in this)
            count++;
        return count;
    }

    public struct Enumerator(Actor[] actors)
    {
        private int _index = -1;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (++_index < actors.Length)
            {
                if (actors[_index] is T match && !actors[_index].IsDestroyed)
                {
                    Current = match;
                    return true;
                }
            }
            return false;
        }
    }
}
