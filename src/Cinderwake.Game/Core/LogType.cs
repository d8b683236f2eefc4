/*
 * Ranks log levels by number, which Log compares and steps through.
 */
namespace Cinderwake.Core;

public enum LogType
{
    Invalid = -1,
    Error = 0,
    Warning = 1,
    Info = 2,
    Debug = 3,
}
