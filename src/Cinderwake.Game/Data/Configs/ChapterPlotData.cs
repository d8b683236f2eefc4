/*
 * Defines plot entries with a group, an order and text keys; lookup is by id, so grouping and
 * sorting fall to the reader.
 */
namespace Cinderwake.Data.Configs;

public sealed class ChapterPlotData
{
    public int id;
    public int groupId;
    public int order;
    public string icon = "";
    public int location;
    public string nameKey = "";
    public string txtKey = "";
}

public sealed class CfgChapterPlot : ConfigTable<ChapterPlotData>;
