using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.LiveOps;

/// <summary>The task window's view: the task lists part and the close button.</summary>
public sealed class TaskBhvr : UIBehavior
{
    public TaskView TaskView = null!;
    public Button CloseButton = null!;

    public override void RemoveAllListen() { }
}
