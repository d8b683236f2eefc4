namespace Cinderwake.Engine.Audio;

/// <summary>
/// The mixed sound of the game for a sound device: interleaved stereo floats in [-1, 1] at
/// <see cref="AudioSystem.SampleRate"/>. The game mixes once a frame; the device takes what it needs and gets
/// silence when the game is behind. Read from the thread that runs the frames.
/// </summary>
public interface IAudioOutput
{
    int SampleRate { get; }

    int Channels { get; }

    /// <summary>Fills the whole buffer, returns how many samples were real sound (the rest is silence).</summary>
    int Read(Span<float> interleaved);

    /// <summary>Samples mixed and waiting.</summary>
    int Available { get; }
}
