/*
 * Checks that GenericCallees.Of lists the methods a method body calls with their type arguments
 * filled in. AddPair and Price are sample bodies that are inspected through reflection, not run.
 * Callees finds one by name, closes it over the given types if there are any, and returns what Of
 * reports.
 */
using System.Reflection;
using Cinderwake.Desktop.Host;

namespace Cinderwake.Tests;

public sealed class GenericCalleesTests
{
    private static readonly List<(int, int)> Pairs = [];

    private static void AddPair() => Pairs.Add((1, 2));

    private static decimal Price<TKey>(TKey key)
        where TKey : notnull
    {
        // Compiles to the parameterless constructor and the indexer's setter, both on a type that
        // depends on TKey; with int for TKey they must be reported on Dictionary<int, decimal>.
        var prices = new Dictionary<TKey, decimal> { [key] = 1m };
        return prices.GetValueOrDefault(key);
    }

    [Fact]
    public void TheCalleesAreClosedOverWhatTheCallerNames_ItsOwnTypeArgumentsIncluded()
    {
        var add = Callees(nameof(AddPair));
        // The int in nameof has no effect, as it yields just "Add"; the typeof picks the closed
        // list.
        Assert.Contains(typeof(List<(int, int)>).GetMethod(nameof(List<int>.Add)), add);

        var price = Callees(nameof(Price), typeof(int));
        Assert.Contains(typeof(Dictionary<int, decimal>).GetConstructor(Type.EmptyTypes), price);
        Assert.Contains(typeof(Dictionary<int, decimal>).GetProperty("Item")!.SetMethod, price);
        Assert.Contains(
            price,
            m => m.Name == nameof(CollectionExtensions.GetValueOrDefault) && m.GetGenericArguments()[0] == typeof(int)
        );
        Assert.All(price, m => Assert.False(m.ContainsGenericParameters));
    }

    [Fact]
    public void TheCalleesOfAClosedLibraryMethodAreClosedTheSameWay()
    {
        var setter = typeof(Dictionary<int, decimal>).GetProperty("Item")!.SetMethod!;
        var inner = GenericCallees.Of(setter).ToList();
        // Assert.All passes on an empty list, so this keeps the next check from being met by
        // nothing.
        Assert.NotEmpty(inner);
        Assert.All(inner, m => Assert.Equal(typeof(Dictionary<int, decimal>), m.DeclaringType));
    }

    private static List<MethodBase> Callees(string name, params Type[] arguments)
    {
        var method = typeof(GenericCalleesTests).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!;
        if (arguments.Length > 0)
            method = method.MakeGenericMethod(arguments);
        return [.. GenericCallees.Of(method)];
    }
}
