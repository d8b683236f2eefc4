/*
 * Synthesizes the hall and menu sounds in code, pairing each sound path with a function that
 * builds its clip. A builder opens a one-shot Tape of fixed length, lets Synth, Bell or
 * WeaponSounds.Click add layers at given times, and ends with ToClip, which scales the sum to the
 * requested peak. Layer amplitudes therefore only set the balance within a sound, while the peak
 * passed to ToClip sets how loud it is beside the others. Families of similar sounds share
 * parameterized builders such as Arpeggio and Fanfare. No state is kept between builds, so the
 * builders can run in any order.
 */
using Cinderwake.Engine.Audio;

namespace Cinderwake.Content.Sounds;

/// <summary>The hall and menu sounds: clicks, pick-ups, chimes, fanfares, the slot machine and the lucky wheel.</summary>
public static class UiSounds
{
    /// <summary>
    /// Semitone offsets of a major chord with its octave. Loops that index it with i % 4 and add 12
    /// * (i / 4) climb past the octave, and because the octave closes one round and opens the next,
    /// it sounds twice: 0, 4, 7, 12, 12, 16, 19.
    /// </summary>
    private static readonly int[] Major = [0, 4, 7, 12];

    /// <summary>
    /// Enumerating this renders nothing: a clip is synthesized when its Build function is called,
    /// and again on each further call. The path and the name given to the clip are separate strings
    /// and need not match, as with pick_stuff below.
    /// </summary>
    public static IEnumerable<(string Path, Func<AudioClip> Build)> All()
    {
        yield return ("sounds/UI/Button", Button);
        yield return ("sounds/UI/ButtonNA", ButtonNa);
        yield return ("sounds/UI/WindowClose", WindowClose);
        yield return ("sounds/UI/WindowOpen", WindowOpen);
        yield return ("sounds/UI/Tab", Tab);
        yield return (
            "sounds/UI/PickupEquipment",
            () => Arpeggio("pickup_equipment", 3, [0, 7, 12], 0.06f, Wave.Triangle)
        );
        yield return ("sounds/UI/PickupMaterial", () => Arpeggio("pickup_material", -2, [0, 5], 0.05f, Wave.Triangle));
        yield return ("sounds/UI/PickupMoney", Coin);
        yield return ("sounds/UI/PickupGem", () => Sparkle("pickup_gem", 15, 0.6f));
        yield return ("sounds/UI/BossWarning", BossWarning);
        yield return ("sounds/UI/SlotMachine", SlotMachine);
        yield return ("sounds/UI/SlotMachineStop", () => Clunk("slot_stop", true));
        yield return ("sounds/UI/ChestFall", () => Clunk("chest_fall", false));
        yield return ("sounds/UI/ChestOpen", ChestOpen);
        yield return ("sounds/UI/ChestItem", () => Arpeggio("chest_item", 7, [0, 12], 0.05f, Wave.Sine));
        yield return ("sounds/UI/ChestEquip", () => Fanfare("chest_equip", 3, 0.9f));
        yield return ("sounds/UI/EquipUpgrade", EquipUpgrade);
        yield return ("sounds/UI/EquipModify", () => Sparkle("equip_modify", 8, 0.9f));
        yield return ("sounds/UI/NewEquipment", () => Chord("new_equipment", 3, 1.2f));
        yield return ("sounds/UI/SFX_LevelUp", LevelUp);
        yield return ("sounds/UI/SFX_DisassembleEquip--01", Crunch);
        yield return (
            "sounds/UI/SFX_DisassembleEquip--02",
            () => Arpeggio("pick_stuff", 10, [0, 4], 0.04f, Wave.Square)
        );
        yield return ("sounds/UI/ChapterUnlock", ChapterUnlock);
        yield return ("sounds/UI/LuckyDraw", LuckyDraw);
        yield return ("sounds/UI/ResultEvent", () => Fanfare("result_event", 5, 1.6f));
        yield return ("sounds/UI/CountDownBeep", Beep);
        yield return ("sounds/UI/Result", () => Fanfare("result", -2, 1.8f));
        yield return ("sounds/UI/Victory", () => Fanfare("victory", 3, 2.2f, [0, 4, 7, 12]));
        yield return ("sounds/UI/Defeat", Defeat);
    }

    private static AudioClip Button()
    {
        var tape = new Tape(0.12f);
        // The zero attack starts this layer at full level, which gives the tap its edge; it decays
        // with an 8 ms time constant, leaving the 980 Hz body to carry the rest.
        Synth.Tone(tape, 0, 0.03f, 2200, 1400, Wave.Triangle, 0.3f, 0, 0.008f);
        Synth.Tone(tape, 0, 0.1f, 980, 900, Wave.Sine, 0.8f, 0.001f, 0.025f);
        // A tap is heard many times a minute: it sits well under the rewards' chimes.
        return tape.ToClip("button", 0.4f);
    }

    private static AudioClip ButtonNa()
    {
        var tape = new Tape(0.3f);
        Synth.Tone(tape, 0, 0.12f, 220, 210, Wave.Square, 0.4f, 0.002f, 0.05f);
        // Starts exactly as the first buzz ends, at 0.12 s, and lower, so the pair reads as a
        // falling refusal.
        Synth.Tone(tape, 0.12f, 0.16f, 185, 175, Wave.Square, 0.4f, 0.002f, 0.06f);
        // A held buzz sounds louder than a tap's click of the same peak: it sits under the rewards all the same.
        return tape.ToClip("button_na", 0.21f);
    }

    /// <summary>A tab: a lighter, higher tick than a button's.</summary>
    private static AudioClip Tab()
    {
        var tape = new Tape(0.09f);
        Synth.Tone(tape, 0, 0.02f, 2600, 1900, Wave.Triangle, 0.25f, 0, 0.005f);
        Synth.Tone(tape, 0, 0.08f, 1320, 1250, Wave.Sine, 0.7f, 0.001f, 0.018f);
        return tape.ToClip("tab", 0.35f);
    }

    /// <summary>A pop-up coming up: the closing swish turned upwards.</summary>
    private static AudioClip WindowOpen()
    {
        var tape = new Tape(0.25f);
        // The noise takes 80 ms to swell here against 30 ms in WindowClose, and the tone glides up
        // instead of down; those two differences give the direction of movement.
        Synth.Noise(tape, 0, 0.22f, 0.5f, 0.08f, 0.04f, 3200, 500, 2003);
        Synth.Tone(tape, 0.02f, 0.2f, 420, 780, Wave.Sine, 0.5f, 0.03f, 0.05f);
        return tape.ToClip("window_open", 0.3f);
    }

    private static AudioClip WindowClose()
    {
        var tape = new Tape(0.25f);
        Synth.Noise(tape, 0, 0.22f, 0.6f, 0.03f, 0.06f, 2500, 300, 2001);
        Synth.Tone(tape, 0, 0.15f, 700, 350, Wave.Sine, 0.5f, 0.002f, 0.04f);
        return tape.ToClip("window_close", 0.3f);
    }

    /// <summary>Two struck notes a fourth apart, the second left to ring.</summary>
    private static AudioClip Coin()
    {
        var tape = new Tape(0.9f);
        Bell(tape, 0, 0.12f, 1568, 0.5f, 0.04f);
        // Enters at 0.07 s while the first note still has 50 ms to run, so there is no gap between
        // them. It ends at 0.87 s, inside the 0.9 s tape.
        Bell(tape, 0.07f, 0.8f, 2093, 0.6f, 0.2f);
        return tape.ToClip("coin", 0.55f);
    }

    /// <summary>A struck piece of metal: its note and a higher, faster-dying partial off the harmonic series.</summary>
    private static void Bell(Tape tape, float at, float seconds, float hz, float amp, float decay)
    {
        Synth.Tone(tape, at, seconds, hz, hz, Wave.Sine, amp, 0.001f, decay);
        // The 2.76 ratio is what makes this metallic, since a whole multiple would blend into the
        // note. With a decay of 0.2 s the partial gets 0.08 s, so the strike is bright and the
        // ring is plain.
        Synth.Tone(tape, at, seconds, hz * 2.76f, hz * 2.76f, Wave.Sine, amp * 0.3f, 0.001f, decay * 0.4f);
    }

    private static AudioClip Arpeggio(string name, int key, int[] steps, float gap, Wave wave)
    {
        // Leaves room for the last note, which starts one gap before gap * steps.Length and lasts
        // 0.3 s. Three steps at 0.06 s make a 0.53 s tape whose last note ends at 0.42 s, just
        // before ToClip's release over the final fifth begins.
        var tape = new Tape(gap * steps.Length + 0.35f);
        for (var i = 0; i < steps.Length; i++)
            Synth.Tone(
                tape,
                i * gap,
                0.3f,
                Synth.Note(key + steps[i] + 12),
                Synth.Note(key + steps[i] + 12),
                wave,
                0.6f,
                0.002f,
                0.08f
            );
        return tape.ToClip(name, 0.55f);
    }

    private static AudioClip Sparkle(string name, int key, float seconds)
    {
        var tape = new Tape(seconds);
        for (var i = 0; i < 7; i++)
        {
            // The added 12 puts the run an octave above the key, as in Arpeggio.
            var note = Synth.Note(key + 12 + Major[i % 4] + 12 * (i / 4));
            // Each note starts 45 ms after the one before and lasts to the end of the tape, so
            // they pile up into a chord. The seventh starts at 0.27 s, so a shorter sound would
            // lose its last notes.
            Synth.Tone(tape, i * 0.045f, seconds - i * 0.045f, note, note, Wave.Sine, 0.45f, 0.001f, 0.1f);
        }
        Synth.Noise(tape, 0, seconds, 0.08f, 0.05f, 0.15f, 12000, 6000, 2002 + key);
        return tape.ToClip(name, 0.5f);
    }

    private static AudioClip Chord(string name, int key, float seconds)
    {
        var tape = new Tape(seconds);
        foreach (var step in Major)
        {
            var f = Synth.Note(key + step);
            // The step also sets the delay, so the chord is strummed from the bottom: 0, 24, 42
            // and 72 ms. The delayed notes run past the tape, where Add cuts them, and the release
            // in ToClip hides the cut.
            Synth.Tone(tape, step * 0.006f, seconds, f, f, Wave.Triangle, 0.4f, 0.01f, seconds * 0.35f);
            Synth.Tone(tape, step * 0.006f, seconds, f * 2, f * 2, Wave.Sine, 0.2f, 0.01f, seconds * 0.25f);
        }
        return tape.ToClip(name, 0.55f);
    }

    /// <summary>Rising notes (three unless given) and a held chord on top.</summary>
    private static AudioClip Fanfare(string name, int key, float seconds, int[]? steps = null)
    {
        var tape = new Tape(seconds);
        var run = steps ?? [0, 4, 7];
        // The chord enters one beat after the last run note starts: at 0.3 s for three notes, 0.4
        // s for four. The sound must last longer than this, or the chord has no time left and is
        // not heard.
        var held = run.Length * 0.1f;
        for (var i = 0; i < run.Length; i++)
        {
            var f = Synth.Note(key + run[i]);
            Synth.Tone(tape, i * 0.1f, 0.2f, f, f, Wave.Square, 0.3f, 0.003f, 0.07f);
        }
        foreach (var step in Major)
        {
            var f = Synth.Note(key + step + 12);
            Synth.Tone(
                tape,
                held,
                seconds - held,
                f,
                f,
                Wave.Saw,
                0.12f,
                0.02f,
                (seconds - held) * 0.4f,
                vibrato: 0.004f
            );
            // The triangle doubles the quieter saw at the same pitch; only the saw has vibrato, so
            // the two drift slightly against each other and the chord sounds fuller.
            Synth.Tone(tape, held, seconds - held, f, f, Wave.Triangle, 0.25f, 0.02f, (seconds - held) * 0.45f);
        }
        Synth.Tone(tape, held, 0.4f, 60, 45, Wave.Sine, 0.6f, 0.002f, 0.12f);
        return tape.ToClip(name, 0.6f);
    }

    /// <summary>
    /// Climbing, unlike the settlement's fanfare: a quick run two octaves up the chord over a rising sweep, then its
    /// top note held with a shimmer.
    /// </summary>
    private static AudioClip LevelUp()
    {
        var tape = new Tape(1.4f);
        const int key = -5;
        int[] run = [0, 4, 7, 12, 16, 19, 24];
        for (var i = 0; i < run.Length; i++)
        {
            var f = Synth.Note(key + run[i]);
            // Notes come every 50 ms but last 250 ms, so they overlap. The last one, at 0.3 s, has
            // the pitch of the held note that enters at 0.35 s and leads into it.
            Synth.Tone(tape, i * 0.05f, 0.25f, f, f, Wave.Triangle, 0.45f, 0.002f, 0.08f);
        }
        Synth.Tone(tape, 0, 0.4f, 220, 880, Wave.Sine, 0.2f, 0.05f, 0.15f);
        var top = Synth.Note(key + 24);
        var held = run.Length * 0.05f;
        Synth.Tone(tape, held, 1.4f - held, top, top, Wave.Sine, 0.5f, 0.01f, 0.4f, vibrato: 0.006f);
        Synth.Tone(tape, held, 1.4f - held, top / 2, top / 2, Wave.Triangle, 0.35f, 0.01f, 0.45f);
        Synth.Noise(tape, held, 0.9f, 0.06f, 0.1f, 0.25f, 9000, 4000, 2901);
        return tape.ToClip("level_up", 0.6f);
    }

    /// <summary>Three falling notes of a minor chord, the last sagging a semitone, over a low note.</summary>
    private static AudioClip Defeat()
    {
        var tape = new Tape(2.3f);
        int[] fall = [2, -2, -5];
        for (var i = 0; i < fall.Length; i++)
        {
            var f = Synth.Note(fall[i]);
            var last = i == fall.Length - 1;
            var length = last ? 1.6f : 0.36f;
            // A factor of 0.944 is one semitone down (2 to the power -1/12). The octave layer must
            // glide to end * 2 as well, or it would drift out of tune with the note.
            var end = last ? f * 0.944f : f;
            var decay = last ? 0.55f : 0.15f;
            Synth.Tone(tape, i * 0.32f, length, f, end, Wave.Triangle, 0.5f, 0.01f, decay, vibrato: last ? 0.008f : 0);
            Synth.Tone(tape, i * 0.32f, length, f * 2, end * 2, Wave.Sine, 0.1f, 0.01f, decay * 0.6f);
        }
        // About 82 Hz, two octaves below the last note's starting pitch of about 330 Hz.
        var low = Synth.Note(-29);
        Synth.Tone(tape, 0, 2.2f, low, low, Wave.Sine, 0.35f, 0.05f, 0.5f);
        return tape.ToClip("defeat", 0.6f);
    }

    private static AudioClip BossWarning()
    {
        var tape = new Tape(2.4f);
        for (var i = 0; i < 4; i++)
        {
            // A decay of 0 holds the tone level instead of letting it die, as a siren needs. The
            // two tones fill each 0.6 s cycle, and four cycles fill the 2.4 s tape exactly, so
            // changing the count or the spacing means changing the tape length too.
            Synth.Tone(tape, i * 0.6f, 0.3f, 660, 660, Wave.Square, 0.3f, 0.01f, 0, vibrato: 0.01f);
            Synth.Tone(tape, i * 0.6f + 0.3f, 0.3f, 440, 440, Wave.Square, 0.3f, 0.01f, 0, vibrato: 0.01f);
            Synth.Tone(tape, i * 0.6f, 0.3f, 55, 50, Wave.Sine, 0.6f, 0.005f, 0.1f);
        }
        return tape.ToClip("boss_warning", 0.6f);
    }

    private static AudioClip SlotMachine()
    {
        var tape = new Tape(2);
        // The last of the 24 clicks starts at 1.84 s, inside the 2 s tape. The third argument
        // cycles through 1800, 2100 and 2400 so that the rattle does not sound like one repeated
        // tick.
        for (var i = 0; i < 24; i++)
            WeaponSounds.Click(tape, i * 0.08f, 1800 + (i % 3) * 300, 0.5f, 2100 + i);
        return tape.ToClip("slot_machine", 0.5f);
    }

    private static AudioClip Clunk(string name, bool ding)
    {
        var tape = new Tape(ding ? 0.7f : 0.6f);
        Synth.Tone(tape, 0, 0.3f, 140, 70, Wave.Sine, 1, 0.001f, 0.07f);
        // The seed depends on the length of the clip name (2209 for slot_stop, 2210 for
        // chest_fall), so renaming a clip can change its noise.
        Synth.Noise(tape, 0, 0.3f, 0.6f, 0, 0.04f, 2500, 100, 2200 + name.Length);
        if (ding)
            Synth.Tone(tape, 0.05f, 0.6f, 1760, 1760, Wave.Triangle, 0.4f, 0.002f, 0.15f);
        else
            for (var i = 0; i < 4; i++)
                WeaponSounds.Click(tape, 0.12f + i * 0.07f, 900 + i * 150, 0.3f, 2300 + i);
        return tape.ToClip(name, 0.6f);
    }

    private static AudioClip ChestOpen()
    {
        var tape = new Tape(1.1f);
        // The 5% vibrato is far deeper than in the musical sounds here and turns the rising saw
        // into a creak. It stops at 0.35 s, when the click marks the lid giving way.
        Synth.Tone(tape, 0, 0.35f, 180, 320, Wave.Saw, 0.2f, 0.05f, 0.2f, vibrato: 0.05f);
        WeaponSounds.Click(tape, 0.35f, 1200, 0.6f, 2401);
        for (var i = 0; i < 6; i++)
        {
            var f = Synth.Note(12 + Major[i % 4] + 12 * (i / 4));
            // The later notes run past the 1.1 s tape and are cut there; the release in ToClip,
            // over the last 0.22 s, fades them out first.
            Synth.Tone(tape, 0.4f + i * 0.05f, 0.6f, f, f, Wave.Sine, 0.4f, 0.002f, 0.15f);
        }
        return tape.ToClip("chest_open", 0.6f);
    }

    private static AudioClip EquipUpgrade()
    {
        var tape = new Tape(1);
        Synth.Tone(tape, 0, 0.45f, 300, 1200, Wave.Saw, 0.2f, 0.05f, 0, vibrato: 0.01f);
        // With no decay and a 0.3 s attack, the hiss swells under the sweep and holds until both
        // stop at 0.45 s. The chord enters at 0.42 s, so the build-up runs into it without a gap.
        Synth.Noise(tape, 0, 0.45f, 0.2f, 0.3f, 0, 8000, 2000, 2501);
        foreach (var step in Major)
        {
            var f = Synth.Note(step + 15);
            Synth.Tone(tape, 0.42f, 0.55f, f, f, Wave.Triangle, 0.35f, 0.003f, 0.18f);
        }
        return tape.ToClip("equip_upgrade", 0.6f);
    }

    private static AudioClip Crunch()
    {
        var tape = new Tape(0.6f);
        for (var i = 0; i < 5; i++)
            Synth.Noise(tape, i * 0.07f, 0.15f, 0.8f, 0, 0.03f, 3000, 200, 2601 + i);
        Synth.Tone(tape, 0, 0.4f, 120, 50, Wave.Sine, 0.6f, 0.002f, 0.1f);
        return tape.ToClip("disassemble", 0.6f);
    }

    private static AudioClip ChapterUnlock()
    {
        var tape = new Tape(1.5f);
        WeaponSounds.Click(tape, 0, 900, 1, 2701);
        Synth.Tone(tape, 0, 0.2f, 160, 80, Wave.Sine, 0.8f, 0.001f, 0.05f);
        foreach (var step in Major)
        {
            var f = Synth.Note(step + 3);
            Synth.Tone(tape, 0.15f + step * 0.01f, 1.3f, f, f, Wave.Triangle, 0.35f, 0.02f, 0.5f);
        }
        return tape.ToClip("chapter_unlock", 0.6f);
    }

    /// <summary>The wheel: about 7 s of ticks that speed up, then slow to a stop, then a bell.</summary>
    private static AudioClip LuckyDraw()
    {
        var tape = new Tape(7.2f);
        var t = 0f;
        var gap = 0.2f;
        var i = 0;
        // The gap shrinks by 15% a tick from 0.2 s and reaches its 0.05 s floor within the first
        // second; from 2 s on it grows by 6% a tick to about 0.29 s, under its cap. The last tick
        // falls near 6.2 s, ahead of the bell at 6.4 s. Changing a rate or a limit moves that last
        // tick, so check it against the bell.
        while (t < 6.3f)
        {
            WeaponSounds.Click(tape, t, 2000 + (i % 2) * 400, 0.5f, 2800 + i);
            gap = t < 2 ? MathF.Max(0.05f, gap * 0.85f) : MathF.Min(0.45f, gap * 1.06f);
            t += gap;
            i++;
        }
        Synth.Tone(tape, 6.4f, 0.8f, 1568, 1568, Wave.Triangle, 0.5f, 0.002f, 0.25f);
        Synth.Tone(tape, 6.4f, 0.8f, 2349, 2349, Wave.Sine, 0.3f, 0.002f, 0.2f);
        return tape.ToClip("lucky_draw", 0.6f);
    }

    private static AudioClip Beep()
    {
        var tape = new Tape(0.2f);
        // Held level by the zero decay and stopped at 0.16 s. ToClip's release takes the last
        // fifth of the 0.2 s tape, which is already silent, so the beep keeps its sharp end.
        Synth.Tone(tape, 0, 0.16f, 880, 880, Wave.Square, 0.3f, 0.003f, 0);
        Synth.Tone(tape, 0, 0.16f, 880, 880, Wave.Sine, 0.5f, 0.003f, 0);
        return tape.ToClip("countdown_beep", 0.5f);
    }
}
