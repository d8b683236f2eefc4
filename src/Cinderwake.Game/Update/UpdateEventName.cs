/*
 * Holds event names whose values equal their identifiers.
 */
namespace Cinderwake.Update;

public static class UpdateEventName
{
    public const string EVENT_UPDATE_SHOW_UI = "EVENT_UPDATE_SHOW_UI";
    public const string EVENT_UPDATE_VERIFY_FILE_FAIL = "EVENT_UPDATE_VERIFY_FILE_FAIL";
}
