/*
 * Finds scenarios by reflection over this assembly, so a concrete IScenario class with a public
 * parameterless constructor is listed without being registered anywhere. Each call to All builds
 * new instances, and Find compares names exactly.
 */
namespace Cinderwake.Workbench.Scenarios;

/// <summary>Every scenario in the workbench, by name.</summary>
public static class ScenarioCatalog
{
    public static IReadOnlyList<IScenario> All()
    {
        var found = new List<IScenario>();
        foreach (var type in typeof(ScenarioCatalog).Assembly.GetTypes())
        {
            if (type.IsAbstract || type.IsInterface || !typeof(IScenario).IsAssignableFrom(type))
                continue;
            if (type.GetConstructor(Type.EmptyTypes) is null)
                continue;
            found.Add((IScenario)Activator.CreateInstance(type)!);
        }
        // GetTypes promises no useful order, so an ordinal sort gives listings and --all runs a
        // stable one.
        found.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        return found;
    }

    public static IScenario? Find(string name)
    {
        foreach (var scenario in All())
            if (scenario.Name == name)
                return scenario;
        return null;
    }
}
