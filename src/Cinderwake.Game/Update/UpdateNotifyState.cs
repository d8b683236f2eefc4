/*
 * Numbers three outcomes: nothing, continue, or show the update screen.
 */
namespace Cinderwake.Update;

public enum UpdateNotifyState
{
    NothingToDo = 0,
    ContinueGame = 1,
    ShowUpdateUI = 2,
}
