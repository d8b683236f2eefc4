using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.LiveOps;

/// <summary>One server mail: its title and text, creation time, status and attachments.</summary>
public sealed class MailItem
{
    public int Id;
    public string Title = "";
    public string Content = "";
    public MailStatus Status;
    public double Date;
    public List<BaseItem> Adjunct = [];

    public bool IsHaveAdjunct() => Adjunct is { Count: > 0 };
}
