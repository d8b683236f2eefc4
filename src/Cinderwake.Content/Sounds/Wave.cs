/*
 * Selects the waveform that weapon and world sounds pass to Synth.Tone.
 */
namespace Cinderwake.Content.Sounds;

public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
}
