/*
 * Defines drop rows for a chapter, with ten numbered slots laid out as flat columns.
 */
namespace Cinderwake.Data.Configs;

public sealed class DropPropData
{
    public int id;
    public int chapterId;
    /// <summary>
    /// A slot is the propId, propCount and weight with the same number, so slot 3 is propId3,
    /// propCount3 and weight3. Only the suffix ties them together; another slot needs all three
    /// fields.
    /// </summary>
    public int propId1;
    public int propCount1;
    public int weight1;
    public int propId2;
    public int propCount2;
    public int weight2;
    public int propId3;
    public int propCount3;
    public int weight3;
    public int propId4;
    public int propCount4;
    public int weight4;
    public int propId5;
    public int propCount5;
    public int weight5;
    public int propId6;
    public int propCount6;
    public int weight6;
    public int propId7;
    public int propCount7;
    public int weight7;
    public int propId8;
    public int propCount8;
    public int weight8;
    public int propId9;
    public int propCount9;
    public int weight9;
    public int propId10;
    public int propCount10;
    public int weight10;
}

public sealed class CfgDropProp : ConfigTable<DropPropData>;
