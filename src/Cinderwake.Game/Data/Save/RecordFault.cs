using System.Globalization;
using Newtonsoft.Json;

namespace Cinderwake.Data;

/// <summary>
/// Says why a record from outside the game (a save, a server reply, a settings file, a download) was refused
/// without quoting it: the reader's own messages can carry the value that broke (a name, a key), so only the field,
/// what was wrong with it and the place are told.
/// </summary>
public static class RecordFault
{
    public static string Describe(Exception error, int length) =>
        string.Create(CultureInfo.InvariantCulture, $"the record of {length} characters {Reason(error)}");

    /// <summary>"field 'x' is out of range", "failed to parse in field 'x' at line 1, position 9 (…)" and the like.</summary>
    public static string Reason(Exception error)
    {
        if (error is Core.FieldFault fault)
            return "failed its reading: " + fault.Message;
        var (path, line, position) = error switch
        {
            JsonReaderException e => (e.Path, e.LineNumber, e.LinePosition),
            JsonSerializationException e => (e.Path, e.LineNumber, e.LinePosition),
            _ => (null, 0, 0),
        };
        var where =
            line > 0 ? string.Create(CultureInfo.InvariantCulture, $" at line {line}, position {position}") : "";
        var field = string.IsNullOrEmpty(path) ? "" : $" in field '{path}'";
        return $"failed to parse{field}{where} ({Kind(error)})";
    }

    /// <summary>What kind of fault it was, in words where the kind says something about the field.</summary>
    private static string Kind(Exception error) =>
        error switch
        {
            OverflowException => "a number out of range",
            FormatException => "a piece of the wrong form",
            InvalidCastException => "a value of the wrong type",
            _ => error.GetType().Name,
        };
}
