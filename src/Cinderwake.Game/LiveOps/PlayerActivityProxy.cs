/*
 * Answers each activity query with false and does nothing on start, stop or continue, so callers
 * find no activity running.
 */
using Cinderwake.Data;

namespace Cinderwake.LiveOps;

// TODO
public sealed class PlayerActivityProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    // TODO
    public bool ExitBattle() => false;

    // TODO: festival activities.
    public bool IconShow() => false;

    public bool IsStartActive => false;
}
