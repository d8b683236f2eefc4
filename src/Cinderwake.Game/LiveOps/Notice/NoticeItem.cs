namespace Cinderwake.LiveOps;

/// <summary>One server notice: a text or a picture, shown for a time window, optionally linking to a window.</summary>
public sealed class NoticeItem
{
    public int Id;
    public string Title = "";
    public string Content = "";
    public string? url;
    public int linkTo;
    public double startTime;
    public double endTime;
    public int sort;
}
