/*
 * Copies each entry of SceneObjects.All into one CfgSceneObject row, in that list's order; the
 * kind is stored as its enum number, so renumbering the enum changes the table.
 */
using Cinderwake.Content.Stages;

namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>The placeable stage models that scene configurations name by id.</summary>
public sealed class SceneObjectTables : ITableSource
{
    public void Write(TableSet tables)
    {
        foreach (var entry in SceneObjects.All)
            tables.Add(
                "CfgSceneObject",
                new
                {
                    id = entry.Id,
                    des = entry.Description,
                    type = (int)entry.Kind,
                    res = entry.Resource,
                }
            );
    }
}
