/*
 * Reads the screen back into an image, exports it and logs the outcome; a failed export is logged,
 * not thrown.
 */
using Cinderwake.Engine.Scene;
using Raylib_cs;

namespace Cinderwake.Desktop.Host;

/// <summary>Saves what has been drawn so far this frame as a PNG.</summary>
public static class Screenshot
{
    public static void Save(string path)
    {
        // Raylib batches its draws, so those still pending would be missing from the picture.
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        Data.PrivateFile.CreateFolder(Path.GetDirectoryName(full)!);
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (saved)
            EngineLog.Info($"screenshot saved to {full}");
        else
            EngineLog.Error($"screenshot could not be written to {full}");
    }
}
