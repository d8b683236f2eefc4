using Cinderwake.Engine.Audio;

namespace Cinderwake.Content.Sounds;

/// <summary>Hits by surface, explosions, footsteps, deaths and the radio voices of the enemy.</summary>
public static class WorldSounds
{
    public const int HitSoundCount = 18;

    /// <summary>
    /// The hit bank in its fixed order: 0-4 stone, 5 a body hit, 6 a kill, 7 a head kill, 8-12 metal, 13-17 wood.
    /// </summary>
    public static AudioClip Hit(int index)
    {
        var tape = new Tape(0.5f);
        var seed = 500 + index;
        switch (index)
        {
            case < 5:
                Synth.Noise(tape, 0, 0.2f, 1, 0, 0.025f, 5000 - index * 400, 700, seed);
                Synth.Noise(tape, 0.01f, 0.4f, 0.4f, 0.005f, 0.08f, 1600, 200, seed + 50);
                Synth.Tone(tape, 0, 0.1f, 260 + index * 20, 140, Wave.Sine, 0.4f, 0, 0.02f);
                break;
            case 5:
                // A thwack that small speakers carry, over the thud of the body, and a short bright knock on top:
                // the player's own gunfire covers the thwack's middle, and the knock is what is heard through it.
                Synth.Tone(tape, 0, 0.09f, 2800, 2500, Wave.Triangle, 1.2f, 0.001f, 0.03f);
                Synth.Noise(tape, 0, 0.08f, 2.4f, 0, 0.012f, 2600, 380, seed);
                Synth.Tone(tape, 0, 0.1f, 260, 150, Wave.Triangle, 0.5f, 0, 0.025f);
                Synth.Tone(tape, 0, 0.15f, 150, 80, Wave.Sine, 0.35f, 0, 0.04f);
                break;
            case 6:
                Synth.Noise(tape, 0, 0.12f, 0.6f, 0, 0.03f, 1100, 80, seed);
                Synth.Tone(tape, 0.01f, 0.45f, 1318, 1318, Wave.Triangle, 0.5f, 0.002f, 0.12f);
                Synth.Tone(tape, 0.06f, 0.4f, 1975, 1975, Wave.Sine, 0.4f, 0.002f, 0.1f);
                break;
            case 7:
                Synth.Noise(tape, 0, 0.08f, 0.8f, 0, 0.01f, 7000, 1500, seed);
                Synth.Tone(tape, 0.01f, 0.45f, 1568, 1568, Wave.Triangle, 0.5f, 0.002f, 0.12f);
                Synth.Tone(tape, 0.05f, 0.45f, 2093, 2093, Wave.Sine, 0.45f, 0.002f, 0.12f);
                Synth.Tone(tape, 0.09f, 0.4f, 2637, 2637, Wave.Sine, 0.35f, 0.002f, 0.1f);
                break;
            case < 13:
                Synth.Noise(tape, 0, 0.05f, 0.7f, 0, 0.006f, 9000, 2000, seed);
                WeaponSounds.Ping(tape, 0, 1500 + (index - 8) * 520, 0.8f, 0.07f);
                WeaponSounds.Ping(tape, 0.002f, 2300 + (index - 8) * 610, 0.4f, 0.05f);
                break;
            default:
                Synth.Noise(tape, 0, 0.1f, 0.7f, 0, 0.015f, 2600, 300, seed);
                Synth.Tone(tape, 0, 0.2f, 420 + (index - 13) * 45, 300, Wave.Triangle, 0.7f, 0, 0.045f);
                Synth.Tone(tape, 0, 0.12f, 900 + (index - 13) * 70, 700, Wave.Sine, 0.3f, 0, 0.02f);
                break;
        }
        return tape.ToClip($"hit_{index}", 0.7f);
    }

    /// <summary>A flash crack, a deep boom, a rolling body, and debris raining down afterwards.</summary>
    public static AudioClip Explosion(int variant)
    {
        var tape = new Tape(2.6f);
        var seed = 900 + variant * 10;
        Synth.Noise(tape, 0, 0.05f, 1.2f, 0, 0.008f, 9000, 600, seed);
        Synth.Tone(tape, 0, 2.2f, 95 - 8 * variant, 28, Wave.Sine, 0.8f, 0.002f, 0.4f);
        Synth.Noise(tape, 0, 1.8f, 1.1f, 0.004f, 0.35f, 700, 30, seed + 1);
        // The roar: the blast's middle, which is what a small speaker plays of it.
        Synth.Noise(tape, 0, 1.2f, 2.2f, 0.003f, 0.2f, 2400, 280, seed + 4);
        Synth.Noise(tape, 0.02f, 2.5f, 0.5f, 0.05f, 0.9f, 220, 20, seed + 2);
        var random = new Cinderwake.Engine.Timing.GameRandom(seed + 3);
        for (var i = 0; i < 14; i++)
        {
            var at = 0.3f + random.Value * 1.6f;
            Synth.Noise(tape, at, 0.06f, 0.15f + random.Value * 0.2f, 0, 0.01f, 5000, 900, seed + 10 + i);
        }
        Synth.Saturate(tape, 1.6f);
        return tape.ToClip($"explosion_{variant}", 0.8f);
    }

    /// <summary>A grenade leaving the hand: the pin's clink, then a whoosh that rises as it flies off.</summary>
    public static AudioClip Throw(int variant)
    {
        var tape = new Tape(0.45f);
        var seed = 1800 + variant * 10;
        WeaponSounds.Ping(tape, 0, 2900 + 300 * variant, 0.35f, 0.02f);
        Synth.Noise(tape, 0.03f, 0.3f, 1.2f, 0.12f, 0.05f, 1200, 200, seed);
        Synth.Noise(tape, 0.08f, 0.28f, 1.2f, 0.1f, 0.05f, 2600, 600, seed + 1);
        Synth.Noise(tape, 0.14f, 0.26f, 1, 0.08f, 0.04f, 4200, 1300, seed + 2);
        // Heard at the player's hand, straight on the effects bus: under the gun's report.
        return tape.ToClip($"throw_{variant}", 0.25f);
    }

    /// <summary>The player taking a hit: a close, dull smack and a short huff of breath.</summary>
    public static AudioClip PlayerHit(int variant)
    {
        var tape = new Tape(0.35f);
        var seed = 1700 + variant;
        Synth.Noise(tape, 0, 0.06f, 2.2f, 0, 0.01f, 1800 + 200 * variant, 250, seed);
        Synth.Tone(tape, 0, 0.2f, 120 + 10 * variant, 55, Wave.Sine, 0.8f, 0.001f, 0.05f);
        Synth.Noise(tape, 0.03f, 0.25f, 0.5f, 0.04f, 0.06f, 1200, 300, seed + 10);
        return tape.ToClip($"player_hit_{variant}", 0.35f);
    }

    public static AudioClip Footstep(int variant)
    {
        var tape = new Tape(0.22f);
        Synth.Noise(tape, 0, 0.2f, 0.8f, 0.002f, 0.035f, 1400 + variant * 150, 120, 1200 + variant);
        Synth.Tone(tape, 0, 0.1f, 95, 60, Wave.Sine, 0.6f, 0.001f, 0.025f);
        Synth.Noise(tape, 0.03f, 0.1f, 0.2f, 0.01f, 0.02f, 5000, 2000, 1300 + variant);
        return tape.ToClip($"footstep_{variant}", 0.6f);
    }

    /// <summary>A short pained grunt: a voiced tone falling in pitch through a vowel-like band.</summary>
    public static AudioClip Death(int variant)
    {
        var tape = new Tape(0.7f);
        Voiced(tape, 0, 0.55f, 150 + 15 * variant, 85, 0.9f, 700 + 80 * variant);
        Synth.Noise(tape, 0, 0.3f, 0.25f, 0.02f, 0.08f, 1500, 300, 1400 + variant);
        Synth.Tone(tape, 0.35f, 0.3f, 90, 50, Wave.Sine, 0.4f, 0.001f, 0.06f);
        // A voice carries in its middle, not in the buzz of its lowest partial.
        Synth.BandLimit(tape, 180, 4000);
        return tape.ToClip($"npc_death_{variant}", 0.7f);
    }

    /// <summary>Radio chatter: a few clipped syllables with a squelch at each end.</summary>
    public static AudioClip RadioLine(string kind, int variant)
    {
        var tape = new Tape(1.3f);
        var seed = 1500 + variant * 7 + kind.Length * 31;
        var random = new Cinderwake.Engine.Timing.GameRandom(seed);
        Synth.Noise(tape, 0, 0.06f, 0.25f, 0, 0.02f, 6000, 2500, seed);
        var t = 0.07f;
        var syllables = kind switch
        {
            "Fire" => 3,
            "Grenade" => 4,
            "RPG" => 4,
            _ => 5,
        };
        var pitch = kind is "Fire" or "Grenade" ? 190f : 150f;
        for (var i = 0; i < syllables; i++)
        {
            var length = 0.1f + random.Value * 0.12f;
            Voiced(
                tape,
                t,
                length,
                pitch * (0.9f + random.Value * 0.25f),
                pitch * 0.85f,
                0.8f,
                900 + random.Value * 900
            );
            t += length + 0.03f + random.Value * 0.05f;
        }
        Synth.Noise(tape, t, 0.08f, 0.25f, 0, 0.03f, 6000, 2500, seed + 1);
        // Through a radio: no chest and no air, a little overdriven.
        Synth.BandLimit(tape, 350, 3400);
        Synth.Saturate(tape, 2);
        // Shouted across the field through the death cries' bus: as loud as a clip may be.
        return tape.ToClip($"npc_{kind}_{variant}", 0.85f);
    }

    private static void Voiced(Tape tape, float at, float duration, float from, float to, float amp, float formantHz)
    {
        Synth.Tone(tape, at, duration, from, to, Wave.Saw, amp * 0.5f, 0.02f, duration * 0.6f, vibrato: 0.02f);
        Synth.Tone(tape, at, duration, formantHz, formantHz * 0.9f, Wave.Sine, amp * 0.12f, 0.02f, duration * 0.4f);
        Synth.Tone(tape, at, duration, from * 2, to * 2, Wave.Triangle, amp * 0.3f, 0.02f, duration * 0.5f);
    }
}
