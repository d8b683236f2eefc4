/*
 * Groups two to six values in small mutable classes whose public fields are filled from the
 * constructor.
 */
namespace Cinderwake.Core;

/// <summary>
/// A class with no equality of its own: two instances holding the same values are not equal, and as
/// dictionary keys they match only by reference.
/// </summary>
public sealed class Tuple2<T1, T2>(T1 first, T2 second)
{
    public T1 First = first;
    public T2 Second = second;
}

public sealed class Tuple3<T1, T2, T3>(T1 first, T2 second, T3 third)
{
    public T1 First = first;
    public T2 Second = second;
    public T3 Third = third;
}

public sealed class Tuple4<T1, T2, T3, T4>(T1 first, T2 second, T3 third, T4 fourth)
{
    public T1 First = first;
    public T2 Second = second;
    public T3 Third = third;
    public T4 Fourth = fourth;
}

public sealed class Tuple5<T1, T2, T3, T4, T5>(T1 first, T2 second, T3 third, T4 fourth, T5 fifth)
{
    public T1 First = first;
    public T2 Second = second;
    public T3 Third = third;
    public T4 Fourth = fourth;
    public T5 Fifth = fifth;
}

/// <summary>
/// Assigning an instance shares it, so a field changed through one variable shows through the
/// others.
/// </summary>
public sealed class Tuple6<T1, T2, T3, T4, T5, T6>(T1 first, T2 second, T3 third, T4 fourth, T5 fifth, T6 sixth)
{
    public T1 First = first;
    public T2 Second = second;
    public T3 Third = third;
    public T4 Fourth = fourth;
    public T5 Fifth = fifth;
    public T6 Sixth = sixth;
}
