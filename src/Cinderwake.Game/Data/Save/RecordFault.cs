using System.Globalization;
using Newtonsoft.Json;

namespace Cinderwake.Data;

/// <summary>
/// Describes why a stored record did not parse without quoting it: the reader's messages can carry the value that
/// broke (a name, say), so only the record's size, the field and the place are told.
/// </summary>
public static class RecordFault
{
    public static string Describe(Exception error, int length)
    {
        var size = string.Create(CultureInfo.InvariantCulture, $"the record of {length} characters");
        if (error is Core.FieldFault fault)
            return $"{size} failed its reading: {fault.Message}";
        var (path, line, position) = error switch
        {
            JsonReaderException e => (e.Path, e.LineNumber, e.LinePosition),
            JsonSerializationException e => (e.Path, e.LineNumber, e.LinePosition),
            _ => (null, 0, 0),
        };
        var where =
            line > 0 ? string.Create(CultureInfo.InvariantCulture, $" at line {line}, position {position}") : "";
        var field = string.IsNullOrEmpty(path) ? "" : $" in field '{path}'";
        return $"{size} failed to parse{field}{where} ({error.GetType().Name})";
    }
}
