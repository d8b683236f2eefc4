using System.Globalization;

namespace Cinderwake.Data;

/// <summary>A file the game would open that is not a regular file of the game's own, or larger than its bound.</summary>
public sealed class UnfitFileException(string message) : IOException(message)
{
    public static UnfitFileException NotRegular(string path, string kind) =>
        new($"{path} is not a regular file but {kind}");

    public static UnfitFileException TooLarge(string path, long maxBytes) =>
        new(string.Create(CultureInfo.InvariantCulture, $"{path} is larger than the {maxBytes} bytes it may hold"));
}
