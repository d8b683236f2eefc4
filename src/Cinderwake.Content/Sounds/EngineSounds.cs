/*
 * Synthesises the engine clips of boats, cars and helicopters by layering tones and noise on a
 * tape. Idle, Glide and Crash each start a new tape, add their layers and turn it into a clip
 * named after the kind, so renaming a Kind member renames its clips. Idle and Glide use the same
 * base pitches, which must change together.
 */
using Cinderwake.Engine.Audio;

namespace Cinderwake.Content.Sounds;

/// <summary>Engines and rotors: idle loops, stopping, speeding up, and the crash.</summary>
public static class EngineSounds
{
    public enum Kind
    {
        Boat,
        Car,
        Chopper,
    }

    /// <summary>The engine's idle as a seamless 2 s loop.</summary>
    public static AudioClip Idle(Kind kind)
    {
        var tape = new Tape(2, loop: true);
        switch (kind)
        {
            case Kind.Chopper:
                Synth.Rumble(tape, 0, tape.LoopSpan, 0.9f, 900, 18, 0.85f, 1601);
                Synth.Tone(tape, 0, tape.LoopSpan, 1650, 1650, Wave.Sine, 0.08f, 0.01f, 0, vibrato: 0.004f);
                Synth.Tone(tape, 0, tape.LoopSpan, 36, 36, Wave.Sine, 0.5f, 0, 0);
                break;
            default:
                // Anything but a boat gets the car's pitch here; the square wave doubles it, to 84
                // or 110.
                var root = kind == Kind.Boat ? 42f : 55f;
                Synth.Tone(tape, 0, tape.LoopSpan, root, root, Wave.Saw, 0.35f, 0, 0, vibrato: 0.01f);
                Synth.Tone(tape, 0, tape.LoopSpan, root * 2, root * 2, Wave.Square, 0.12f, 0, 0);
                Synth.Rumble(tape, 0, tape.LoopSpan, 0.5f, 400, root / 2, 0.5f, 1602);
                if (kind == Kind.Boat)
                    Synth.Noise(tape, 0, tape.LoopSpan, 0.25f, 0, 0, 2500, 400, 1603);
                break;
        }
        return tape.ToClip($"{kind}_idle", 0.55f);
    }

    /// <summary>The engine's pitch sliding from one speed to another (stopping or speeding up).</summary>
    public static AudioClip Glide(Kind kind, bool up)
    {
        var tape = new Tape(1.6f);
        var root = kind == Kind.Boat ? 42f : 55f;
        // Speeding up starts at the idle pitch: a boat climbs from 42 to 92.4, and stopping slides
        // it from 75.6 to 33.6.
        var (from, to) = up ? (root, root * 2.2f) : (root * 1.8f, root * 0.8f);
        Synth.Tone(tape, 0, 1.6f, from, to, Wave.Saw, 0.45f, 0.05f, up ? 0 : 0.9f);
        Synth.Tone(tape, 0, 1.6f, from * 2, to * 2, Wave.Square, 0.12f, 0.05f, up ? 0 : 0.9f);
        Synth.Noise(tape, 0, 1.6f, 0.3f, 0.1f, up ? 0 : 0.8f, kind == Kind.Boat ? 3000 : 1200, 200, up ? 1604 : 1605);
        return tape.ToClip($"{kind}_{(up ? "speedup" : "stop")}", 0.6f);
    }

    public static AudioClip Crash(Kind kind)
    {
        var tape = new Tape(1.8f);
        // The seed is the only thing that sets one kind's crash apart by ear, 1606 to 1608 in enum
        // order, so reordering Kind changes the sounds.
        Synth.Noise(tape, 0, 1.7f, 1, 0.002f, 0.3f, 2500, 60, 1606 + (int)kind);
        Synth.Tone(tape, 0, 1, 80, 30, Wave.Sine, 1, 0.002f, 0.3f);
        // Six pings from 0.05 s to 0.70 s, climbing from 900 to 2050.
        for (var i = 0; i < 6; i++)
            WeaponSounds.Ping(tape, 0.05f + i * 0.13f, 900 + i * 230, 0.3f, 0.06f);
        Synth.Saturate(tape, 1.8f);
        return tape.ToClip($"{kind}_crash", 0.85f);
    }
}
