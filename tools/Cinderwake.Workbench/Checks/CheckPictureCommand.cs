/*
 * Decodes one PNG on the CPU and judges it by two figures from a single pass over its pixels:
 * distinct colours and the standard deviation of brightness. Falling short on either gives exit
 * code 1, as does a missing or unreadable file.
 */
using Raylib_cs;

namespace Cinderwake.Workbench.Checks;

/// <summary>./dev check-picture: fails on a missing, empty or nearly uniform PNG (a blank window).</summary>
public sealed class CheckPictureCommand : ICommand
{
    private const int MinColors = 64;
    private const double MinSpread = 0.04;

    public string Name => "check-picture";

    public string Usage => "check-picture FILE.png";

    public int Run(IReadOnlyList<string> arguments)
    {
        if (arguments.Count != 1)
            throw new UsageError("name one PNG file");
        var path = arguments[0];
        if (!File.Exists(path))
        {
            Console.Error.WriteLine($"check-picture: {path} does not exist");
            return 1;
        }
        var image = Raylib.LoadImage(path);
        if (image.Width == 0 || image.Height == 0)
        {
            Console.Error.WriteLine($"check-picture: {path} is not a readable picture");
            return 1;
        }
        var (colors, spread) = Measure(ref image);
        Raylib.UnloadImage(image);
        // Either shortfall is enough: half black, half white spreads 0.5 but has 2 colours, so it
        // is blank.
        var blank = colors < MinColors || spread < MinSpread;
        Console.WriteLine(
            $"check-picture: {path}: {image.Width}x{image.Height}, {colors} colours, brightness spread {spread:0.000}{(blank ? ", blank" : "")}"
        );
        return blank ? 1 : 0;
    }

    private static unsafe (int Colors, double Spread) Measure(ref Image image)
    {
        // Four bytes a pixel make the uint reads below valid; the conversion can replace the
        // buffer, so the caller's image is passed by ref and unloaded afterwards.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var pixels = (uint*)image.Data;
        var count = image.Width * image.Height;
        var seen = new HashSet<uint>();
        double sum = 0,
            sumSquares = 0;
        for (var i = 0; i < count; i++)
        {
            var p = pixels[i];
            // The mask drops alpha, the top byte.
            seen.Add(p & 0x00FFFFFF);
            var luma = ((p & 0xFF) * 0.299 + ((p >> 8) & 0xFF) * 0.587 + ((p >> 16) & 0xFF) * 0.114) / 255;
            sum += luma;
            sumSquares += luma * luma;
        }
        var mean = sum / count;
        // Rounding can take a uniform picture's variance just below zero, which would make the
        // root NaN.
        return (seen.Count, Math.Sqrt(Math.Max(0, sumSquares / count - mean * mean)));
    }
}
