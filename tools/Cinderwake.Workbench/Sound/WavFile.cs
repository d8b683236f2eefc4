/*
 * Saves interleaved stereo floats as 16-bit PCM behind a 44-byte header. FileName turns a sound's
 * name into a flat file name, which the caller joins to a directory and passes to Write.
 */
using System.Text;

namespace Cinderwake.Workbench.Sound;

/// <summary>Writes rendered stereo sound as a 16-bit WAV file, to be listened to.</summary>
public static class WavFile
{
    /// <summary>
    /// "sounds/gun/shot-1" becomes "gun_shot_1.wav", so no subdirectory is needed.
    /// </summary>
    public static string FileName(string name)
    {
        var safe = new StringBuilder();
        foreach (var c in name.StartsWith("sounds/", StringComparison.Ordinal) ? name["sounds/".Length..] : name)
            safe.Append(char.IsLetterOrDigit(c) ? c : '_');
        return safe + ".wav";
    }

    public static void Write(string path, float[] stereo)
    {
        using var writer = new BinaryWriter(File.Create(path));
        var bytes = stereo.Length * 2;
        writer.Write("RIFF"u8);
        // The 36 bytes are the rest of the header: 4 for "WAVE", 24 for the format chunk, 8 for
        // the data chunk's head.
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)2);
        writer.Write(SoundMeter.Rate);
        writer.Write(SoundMeter.Rate * 4);
        writer.Write((short)4);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        // Clamping stops a sample beyond full scale from wrapping in the cast: 1.5 is written as
        // 32767.
        foreach (var s in stereo)
            writer.Write((short)Math.Round(Math.Clamp(s, -1, 1) * short.MaxValue));
    }
}
