using Cinderwake.Engine.Audio;
using Raylib_cs;

namespace Cinderwake.Desktop.Host;

/// <summary>
/// Plays the game's mixed sound: a float stereo stream that is topped up from the game's queue after each frame.
/// </summary>
public sealed unsafe class SoundDevice : IDisposable
{
    /// <summary>Frames per device buffer: about 21 ms at 48 kHz, two buffers in flight.</summary>
    private const int BufferFrames = 1024;

    private readonly AudioStream _stream;
    private readonly float[] _buffer = new float[BufferFrames * 2];

    private SoundDevice(AudioStream stream) => _stream = stream;

    /// <summary>Null when the device is not ready.</summary>
    public static SoundDevice? Open()
    {
        if (!Raylib.IsAudioDeviceReady())
            return null;
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = Raylib.LoadAudioStream(AudioSystem.SampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
            return null;
        Raylib.PlayAudioStream(stream);
        return new SoundDevice(stream);
    }

    /// <summary>Hands the device every buffer it has finished with, filled from <paramref name="output"/>.</summary>
    public void Pump(IAudioOutput output)
    {
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            output.Read(_buffer);
            fixed (float* samples = _buffer)
                Raylib.UpdateAudioStream(_stream, samples, BufferFrames);
        }
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }
}
