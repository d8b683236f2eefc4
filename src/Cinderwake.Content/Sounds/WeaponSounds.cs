using Cinderwake.Engine.Audio;

namespace Cinderwake.Content.Sounds;

/// <summary>The layers of a gun: report, low thump, room tail, mechanism, reload, handling and brass.</summary>
public static class WeaponSounds
{
    /// <summary>The report itself: a sharp crack, a noisy body, a thump and a short tail, saturated together.</summary>
    public static AudioClip Fire(WeaponVoice v, int variant)
    {
        var tape = new Tape(v.Length);
        var spread = 1 + 0.04f * (variant - 1);
        var seed = Seed(v, "fire", variant);
        Synth.Noise(tape, 0, 0.02f, 1.2f, 0, 0.004f, v.CrackHz * spread, 1800, seed);
        Synth.Noise(tape, 0, v.BodyDecay * 6, v.Body, 0.001f, v.BodyDecay, v.CrackHz * 0.45f * spread, 180, seed + 1);
        Synth.Tone(tape, 0, v.ThumpDecay * 6, v.ThumpFrom * spread, v.ThumpTo, Wave.Sine, 0.9f, 0.001f, v.ThumpDecay);
        Synth.Noise(tape, 0.005f, v.Length - 0.01f, 0.22f, 0.01f, v.TailDecay, v.TailHz, 90, seed + 2);
        Synth.Saturate(tape, 1.6f);
        return tape.ToClip($"{v.Key}_fire_{variant}", 0.85f);
    }

    public static AudioClip Lfe(WeaponVoice v, int variant)
    {
        var tape = new Tape(0.6f);
        Synth.Tone(tape, 0, 0.6f, v.ThumpFrom * 0.7f, v.ThumpTo * 0.8f, Wave.Sine, 1, 0.002f, v.ThumpDecay * 1.6f);
        Synth.Noise(tape, 0, 0.3f, 0.3f, 0.001f, 0.05f, 260, 30, Seed(v, "lfe", variant));
        return tape.ToClip($"{v.Key}_lfe_{variant}", 0.8f);
    }

    /// <summary>The room: a darker, longer tail with two slap echoes off the buildings.</summary>
    public static AudioClip Atmo(WeaponVoice v, int variant)
    {
        var tape = new Tape(v.TailDecay * 5 + 0.4f);
        var seed = Seed(v, "atmo", variant);
        Synth.Noise(tape, 0, tape.Seconds, 0.6f, 0.02f, v.TailDecay * 1.4f, v.TailHz * 0.8f, 70, seed);
        Synth.Noise(tape, 0.13f, 0.5f, 0.3f, 0.005f, 0.08f, v.TailHz * 1.2f, 200, seed + 1);
        Synth.Noise(tape, 0.29f, 0.5f, 0.18f, 0.005f, 0.1f, v.TailHz, 200, seed + 2);
        return tape.ToClip($"{v.Key}_atmo_{variant}", 0.7f);
    }

    public static AudioClip Mechanic(WeaponVoice v, int variant)
    {
        var tape = new Tape(0.12f);
        Click(tape, 0, v.ClickHz * (1 + 0.05f * variant), 0.8f, Seed(v, "mech", variant));
        Click(tape, 0.035f, v.ClickHz * 1.45f, 0.5f, Seed(v, "mech2", variant));
        return tape.ToClip($"{v.Key}_mechanic_{variant}", 0.6f);
    }

    /// <summary>Magazine out, magazine in, bolt: about 2.6 s of the 3 s reload.</summary>
    public static AudioClip Reload(WeaponVoice v)
    {
        var tape = new Tape(2.7f);
        var seed = Seed(v, "reload", 0);
        Click(tape, 0.25f, v.ClickHz * 0.8f, 0.7f, seed);
        Synth.Noise(tape, 0.3f, 0.25f, 0.25f, 0.03f, 0.08f, 3000, 600, seed + 1);
        Synth.Noise(tape, 1.35f, 0.2f, 0.3f, 0.02f, 0.05f, 2500, 500, seed + 2);
        Click(tape, 1.5f, v.ClickHz * 0.6f, 1, seed + 3);
        Synth.Tone(tape, 1.5f, 0.12f, 180, 120, Wave.Sine, 0.5f, 0.001f, 0.03f);
        Click(tape, 2.2f, v.ClickHz, 0.8f, seed + 4);
        Synth.Noise(tape, 2.23f, 0.12f, 0.3f, 0.01f, 0.03f, 4000, 800, seed + 5);
        Click(tape, 2.36f, v.ClickHz * 1.3f, 0.9f, seed + 6);
        return tape.ToClip($"{v.Key}_reload", 0.7f);
    }

    public static AudioClip Handle(WeaponVoice v, bool up)
    {
        var tape = new Tape(0.45f);
        var seed = Seed(v, up ? "up" : "down", 0);
        Synth.Noise(tape, up ? 0 : 0.1f, 0.3f, 0.4f, up ? 0.12f : 0.02f, 0.08f, 1800, 250, seed);
        Click(tape, up ? 0.3f : 0.05f, v.ClickHz * (up ? 1.2f : 0.7f), 0.7f, seed + 1);
        return tape.ToClip($"{v.Key}_{(up ? "putup" : "putdown")}", 0.6f);
    }

    /// <summary>A casing leaving the port: a short bright ring.</summary>
    public static AudioClip Eject(WeaponVoice v, int variant)
    {
        var tape = new Tape(0.15f);
        Ping(tape, 0, 4200 + 300 * variant, 0.6f, 0.03f);
        Click(tape, 0, 3000, 0.4f, Seed(v, "eject", variant));
        return tape.ToClip($"{v.Key}_eject_{variant}", 0.5f);
    }

    /// <summary>A casing bouncing on the ground, three tinkles that die away.</summary>
    public static AudioClip Bounce(WeaponVoice v, int variant)
    {
        var tape = new Tape(0.4f);
        var f = v.Key == "spas12" ? 1900f : 3600f;
        Ping(tape, 0, f * (1 + 0.03f * variant), 0.6f, 0.04f);
        Ping(tape, 0.11f + 0.01f * variant, f * 1.06f, 0.35f, 0.03f);
        Ping(tape, 0.19f + 0.015f * variant, f * 0.97f, 0.2f, 0.025f);
        return tape.ToClip($"{v.Key}_bounce_{variant}", 0.45f);
    }

    /// <summary>A pump action: slide back, clack, slide forward, clack.</summary>
    public static AudioClip Pump()
    {
        var tape = new Tape(0.55f);
        Synth.Noise(tape, 0, 0.14f, 0.5f, 0.02f, 0.05f, 2600, 400, 91);
        Click(tape, 0.12f, 1500, 1, 92);
        Synth.Noise(tape, 0.25f, 0.14f, 0.5f, 0.02f, 0.05f, 2800, 400, 93);
        Click(tape, 0.36f, 1800, 1, 94);
        Synth.Tone(tape, 0.36f, 0.12f, 160, 110, Wave.Sine, 0.5f, 0.001f, 0.03f);
        return tape.ToClip("spas12_pump", 0.75f);
    }

    internal static void Click(Tape tape, float at, float hz, float amp, long seed)
    {
        Synth.Noise(tape, at, 0.03f, amp, 0, 0.004f, 9000, 1500, seed);
        Synth.Tone(tape, at, 0.04f, hz, hz * 0.8f, Wave.Square, amp * 0.25f, 0, 0.006f);
    }

    /// <summary>A small metal ring: three inharmonic partials.</summary>
    internal static void Ping(Tape tape, float at, float hz, float amp, float decay)
    {
        Synth.Tone(tape, at, decay * 6, hz, hz, Wave.Sine, amp, 0.0005f, decay);
        Synth.Tone(tape, at, decay * 4, hz * 1.47f, hz * 1.47f, Wave.Sine, amp * 0.5f, 0.0005f, decay * 0.7f);
        Synth.Tone(tape, at, decay * 3, hz * 2.09f, hz * 2.09f, Wave.Sine, amp * 0.3f, 0.0005f, decay * 0.5f);
    }

    private static long Seed(WeaponVoice v, string part, int variant)
    {
        long hash = 17;
        foreach (var c in v.Key + part)
            hash = hash * 31 + c;
        return hash * 7 + variant;
    }
}
