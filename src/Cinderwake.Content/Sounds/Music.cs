using Cinderwake.Engine.Audio;

namespace Cinderwake.Content.Sounds;

/// <summary>
/// Loop music from a <see cref="MusicStyle"/>: drums, bass, a soft pad and the theme, twice round the chords. The
/// first round states the theme; the second answers it: the lead passes to another voice an octave down, an
/// arpeggio of each chord runs in eighths beneath it and the bass jumps to the octave on the off-beats. Each round
/// ends on a snare fill. Battle music comes as two layers of exactly the same length: the normal layer, and a boss
/// layer that plays along in step (heavy chords, toms and a high counter-line) and is faded in for bosses.
/// </summary>
public static class Music
{
    public const float LayerPeak = 0.9f;

    public static AudioClip Hall() => Normal(MusicStyle.Hall, padLevel: 0.22f, drums: 1.5f, drive: 1.2f);

    public static AudioClip Layer0(MusicStyle style) => Normal(style, padLevel: 0.14f, drums: 1, drive: 1.8f);

    private static int LoopBars(MusicStyle style) => style.Bars * MusicStyle.Rounds;

    private static bool Answers(MusicStyle style, int bar) => bar >= style.Bars;

    public static AudioClip Layer1(MusicStyle style)
    {
        var tape = new Tape(style.Seconds, loop: true);
        var step = style.StepSeconds;
        for (var bar = 0; bar < LoopBars(style); bar++)
        {
            var chord = style.ChordOf(bar);
            var root = Synth.Note(style.Key + chord[0] - 24);
            for (var s = 0; s < 16; s += 2)
            {
                var at = (bar * 16 + s) * step;
                Synth.Pluck(tape, at, step * 2, root, Wave.Saw, 0.35f, 2400, 500, step * 2);
                Synth.Pluck(tape, at, step * 2, root * 1.498f, Wave.Saw, 0.25f, 2400, 500, step * 2);
            }
            if (bar % 2 == 1)
                for (var s = 12; s < 16; s++)
                    Tom(tape, (bar * 16 + s) * step, 150 - (s - 12) * 18, 3000 + bar * 16 + s);
            // The counter-line holds the chord's fifth, and climbs to its third when the theme is answered.
            var high = Synth.Note(style.Key + chord[Answers(style, bar) ? 1 : 2] + 12);
            Synth.Tone(
                tape,
                bar * 16 * step,
                step * 16,
                high,
                high,
                Wave.Triangle,
                0.18f,
                step * 4,
                step * 10,
                vibrato: 0.006f
            );
        }
        Drums(tape, style, "x.x.x.x.x.x.x.x.", "", "", 0.8f);
        Synth.Saturate(tape, 1.3f);
        return tape.ToClip($"{style.Name}_layer1", LayerPeak).Packed();
    }

    private static AudioClip Normal(MusicStyle style, float padLevel, float drums, float drive)
    {
        var tape = new Tape(style.Seconds, loop: true);
        var step = style.StepSeconds;
        for (var bar = 0; bar < LoopBars(style); bar++)
        {
            var chord = style.ChordOf(bar);
            var answer = Answers(style, bar);
            for (var s = 0; s < 16; s++)
            {
                var offBeat = answer && s % 4 == 2;
                if (style.BassRhythm[s] == '.' && !offBeat)
                    continue;
                var note = Synth.Note(style.Key + chord[0] - 24 + (s == 14 || offBeat ? 12 : 0));
                Synth.Pluck(tape, (bar * 16 + s) * step, step * 2.2f, note, Wave.Saw, 0.5f, 1600, 180, step * 1.5f);
            }
            foreach (var tone in chord)
            {
                var f = Synth.Note(style.Key + tone - 12);
                Synth.Tone(
                    tape,
                    bar * 16 * step,
                    step * 16.5f,
                    f,
                    f,
                    Wave.Triangle,
                    padLevel,
                    step * 3,
                    step * 24,
                    vibrato: 0.003f
                );
            }
            if (answer)
                for (var s = 0; s < 16; s += 2)
                {
                    var f = Synth.Note(style.Key + chord[s / 2 % chord.Length] + (s >= 8 ? 0 : -12));
                    Synth.Pluck(tape, (bar * 16 + s) * step, step * 2, f, Wave.Triangle, 0.16f, 3000, 700, step * 1.5f);
                }
        }
        var other = style.Lead == Wave.Triangle ? Wave.Square : Wave.Triangle;
        var answerAt = style.Bars * 16;
        foreach (var (at, length, note) in style.Theme)
        {
            Lead(tape, style, style.Lead, at, length, note);
            // The answer, an octave down: a plucked lead is sung, a sung one plucked.
            Lead(tape, style, other, answerAt + at, length, note - 12);
        }
        Drums(tape, style, style.Kick, style.Snare, style.Hat, drums);
        // Rounds off the kick's peaks, so that the bed holds its level under the battle without standing out; the
        // hall, heard alone, keeps more of its punch.
        Synth.Saturate(tape, drive);
        return tape.ToClip($"{style.Name}_layer0", LayerPeak).Packed();
    }

    /// <summary>One note of the theme: a sung triangle, or a plucked saw or square; a faint octave above either.</summary>
    private static void Lead(Tape tape, MusicStyle style, Wave wave, int at, int length, int note)
    {
        var step = style.StepSeconds;
        var f = Synth.Note(style.Key + note);
        var duration = length * step;
        if (wave == Wave.Triangle)
            Synth.Tone(
                tape,
                at * step,
                duration + step,
                f,
                f,
                Wave.Triangle,
                0.45f,
                0.01f,
                duration * 0.9f,
                vibrato: 0.005f
            );
        else
            Synth.Pluck(tape, at * step, duration + step, f, wave, 0.28f, 4200, 1400, duration * 0.8f);
        Synth.Tone(tape, at * step, duration, f * 2, f * 2, Wave.Sine, 0.06f, 0.01f, duration * 0.6f);
    }

    private static void Drums(Tape tape, MusicStyle style, string kick, string snare, string hat, float level)
    {
        var step = style.StepSeconds;
        for (var bar = 0; bar < LoopBars(style); bar++)
        for (var s = 0; s < 16; s++)
        {
            var at = (bar * 16 + s) * step;
            var seed = 4000 + bar * 16 + s;
            if (Hit(kick, s) is var k and > 0)
            {
                Synth.Tone(tape, at, 0.35f, 150, 45, Wave.Sine, level * k, 0.001f, 0.11f);
                Synth.Noise(tape, at, 0.02f, level * 0.3f * k, 0, 0.004f, 4000, 800, seed);
            }
            // A round's last beat is a fill, rising into the next round.
            var fill = snare.Length > 0 && bar % style.Bars == style.Bars - 1 && s >= 12 ? 0.3f + 0.15f * (s - 12) : 0;
            if (MathF.Max(Hit(snare, s), fill) is var n and > 0)
            {
                Synth.Noise(tape, at, 0.25f, level * 0.6f * n, 0, 0.07f, 7000, 900, seed + 100);
                Synth.Tone(tape, at, 0.12f, 200, 170, Wave.Triangle, level * 0.35f * n, 0, 0.04f);
            }
            if (Hit(hat, s) is var h and > 0)
                Synth.Noise(tape, at, 0.05f, level * 0.16f * h, 0, 0.015f, 14000, 7000, seed + 200);
        }
    }

    private static void Tom(Tape tape, float at, float hz, long seed)
    {
        Synth.Tone(tape, at, 0.3f, hz, hz * 0.7f, Wave.Sine, 0.7f, 0.001f, 0.12f);
        Synth.Noise(tape, at, 0.05f, 0.15f, 0, 0.01f, 3000, 300, seed);
    }

    private static float Hit(string pattern, int step) =>
        step < pattern.Length
            ? pattern[step] switch
            {
                'x' => 1,
                'o' => 0.45f,
                _ => 0,
            }
            : 0;
}
