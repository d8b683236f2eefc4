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
        // Filtered noise keeps only a slice of white noise's power, so the noisy layers are driven harder than the
        // thump: the crack and the body are what make a report, the thump only gives it weight.
        Synth.Noise(tape, 0, 0.02f, 3.2f, 0, 0.004f, v.CrackHz * spread, 1500, seed);
        // A light gun's body is thin, a heavy one's full down to its thump.
        var bodyFloor = 120 + 600 * (1 - v.Heft);
        Synth.Noise(
            tape,
            0,
            v.BodyDecay * 6,
            3 * v.Body,
            0.001f,
            v.BodyDecay,
            v.CrackHz * 0.45f * spread,
            bodyFloor,
            seed + 1
        );
        var thump = 0.3f + 0.5f * v.Heft;
        Synth.Tone(tape, 0, v.ThumpDecay * 6, v.ThumpFrom * spread, v.ThumpTo, Wave.Sine, thump, 0.001f, v.ThumpDecay);
        Synth.Noise(tape, 0.005f, v.Length - 0.01f, 0.6f, 0.01f, v.TailDecay, v.TailHz, 90, seed + 2);
        Synth.Saturate(tape, 1.6f);
        return tape.ToClip($"{v.Key}_fire_{variant}", 0.85f);
    }

    public static AudioClip Lfe(WeaponVoice v, int variant)
    {
        var tape = new Tape(0.6f);
        Synth.Tone(tape, 0, 0.6f, v.ThumpFrom * 0.7f, v.ThumpTo * 0.8f, Wave.Sine, 1, 0.002f, v.ThumpDecay * 1.6f);
        Synth.Noise(tape, 0, 0.3f, 0.3f, 0.001f, 0.05f, v.CrackHz * 0.06f, 30, Seed(v, "lfe", variant));
        return tape.ToClip($"{v.Key}_lfe_{variant}", 0.6f);
    }

    /// <summary>The room: a darker, longer tail with two slap echoes off the buildings, later for the guns that carry.</summary>
    public static AudioClip Atmo(WeaponVoice v, int variant)
    {
        var tape = new Tape(v.TailDecay * 5 + 0.4f);
        var seed = Seed(v, "atmo", variant);
        Synth.Noise(tape, 0, tape.Seconds, 0.6f, 0.02f, v.TailDecay * 1.4f, v.TailHz * 0.8f, v.TailHz * 0.2f, seed);
        var echo = 0.06f + 0.25f * v.TailDecay;
        Synth.Noise(tape, echo, 0.5f, 0.3f, 0.005f, 0.08f, v.TailHz * 1.2f, 200, seed + 1);
        Synth.Noise(tape, echo * 2.2f, 0.5f, 0.18f, 0.005f, 0.1f, v.TailHz, 200, seed + 2);
        return tape.ToClip($"{v.Key}_atmo_{variant}", 0.7f);
    }

    /// <summary>The action cycling: two clicks, further apart and duller the heavier the gun.</summary>
    public static AudioClip Mechanic(WeaponVoice v, int variant)
    {
        var tape = new Tape(0.12f + 0.06f * v.Heft);
        Click(tape, 0, v.ClickHz * (1 + 0.05f * variant), 0.8f, Seed(v, "mech", variant));
        Click(tape, 0.02f + 0.06f * v.Heft, v.ClickHz * 1.45f, 0.5f, Seed(v, "mech2", variant));
        if (v.Heft > 0.4f)
            Synth.Tone(tape, 0, 0.08f, 240 - 80 * v.Heft, 120, Wave.Sine, 0.4f * v.Heft, 0.001f, 0.02f);
        return tape.ToClip($"{v.Key}_mechanic_{variant}", 0.35f);
    }

    /// <summary>Seconds every gun takes to reload (the equipment table's recovery time).</summary>
    public const float ReloadSeconds = 1.8f;

    /// <summary>
    /// The reload as the gun is built: magazine, belt box, shells, bolt or breech, its last click just before the gun
    /// is ready again. The steps are laid out over 2.7 s and drawn closer to fit the reload's time.
    /// </summary>
    public static AudioClip Reload(WeaponVoice v)
    {
        const float fit = (ReloadSeconds - 0.15f) / 2.7f;
        static float At(float seconds) => seconds * fit;
        var tape = new Tape(ReloadSeconds);
        var seed = Seed(v, "reload", 0);
        switch (v.Reload)
        {
            case ReloadKind.Magazine:
                MagazineOut(tape, At(0.25f), v, seed);
                MagazineIn(tape, At(v.Heft < 0.2f ? 1.2f : 1.5f), v, seed + 10);
                Click(tape, At(v.Heft < 0.2f ? 1.95f : 2.2f), v.ClickHz, 0.8f, seed + 20);
                Synth.Noise(tape, At(v.Heft < 0.2f ? 1.98f : 2.23f), 0.12f, 0.3f, 0.01f, 0.03f, 4000, 800, seed + 21);
                Click(tape, At(v.Heft < 0.2f ? 2.05f : 2.36f), v.ClickHz * 1.3f, 0.9f, seed + 22);
                break;
            case ReloadKind.Belt:
                Synth.Noise(tape, At(0.2f), 0.4f, 0.35f, 0.05f, 0.12f, 1800, 300, seed);
                Click(tape, At(0.3f), v.ClickHz * 0.6f, 1, seed + 1);
                for (var link = 0; link < 10; link++)
                    Click(
                        tape,
                        At(0.75f + link * 0.075f),
                        v.ClickHz * (1.2f + 0.1f * (link % 3)),
                        0.35f,
                        seed + 2 + link
                    );
                Click(tape, At(1.75f), v.ClickHz * 0.5f, 1, seed + 20);
                Synth.Tone(tape, At(1.75f), 0.15f, 150, 90, Wave.Sine, 0.6f, 0.001f, 0.04f);
                Synth.Tone(tape, At(2.05f), 0.4f, 180, 720, Wave.Saw, 0.18f, 0.1f, 0, vibrato: 0.01f);
                break;
            case ReloadKind.Shells:
                for (var shell = 0; shell < 4; shell++)
                {
                    var at = 0.3f + shell * 0.45f;
                    Synth.Noise(tape, At(at), 0.1f, 0.25f, 0.02f, 0.03f, 2500, 400, seed + shell);
                    Click(tape, At(at + 0.08f), v.ClickHz * (0.9f + 0.05f * shell), 0.8f, seed + 10 + shell);
                    Synth.Tone(tape, At(at + 0.08f), 0.1f, 200, 140, Wave.Sine, 0.35f, 0.001f, 0.025f);
                }
                break;
            case ReloadKind.Bolt:
                Click(tape, At(0.15f), v.ClickHz * 0.9f, 0.8f, seed);
                Synth.Noise(tape, At(0.2f), 0.18f, 0.35f, 0.02f, 0.06f, 3500, 700, seed + 1);
                Click(tape, At(0.38f), v.ClickHz * 1.2f, 0.9f, seed + 2);
                MagazineOut(tape, At(0.8f), v, seed + 10);
                MagazineIn(tape, At(1.45f), v, seed + 20);
                Synth.Noise(tape, At(2.0f), 0.18f, 0.35f, 0.02f, 0.06f, 3800, 700, seed + 30);
                Click(tape, At(2.18f), v.ClickHz * 1.1f, 0.9f, seed + 31);
                Click(tape, At(2.32f), v.ClickHz * 0.8f, 1, seed + 32);
                break;
            default:
                Click(tape, At(0.3f), v.ClickHz * 0.7f, 1, seed);
                Synth.Tone(tape, At(0.3f), 0.2f, 130, 90, Wave.Sine, 0.6f, 0.001f, 0.05f);
                Ping(tape, At(0.7f), v.CasingHz, 0.5f, 0.05f);
                Ping(tape, At(0.86f), v.CasingHz * 1.1f, 0.3f, 0.04f);
                Synth.Noise(tape, At(1.3f), 0.25f, 0.3f, 0.05f, 0.06f, 1500, 200, seed + 1);
                Synth.Tone(tape, At(1.5f), 0.15f, 110, 80, Wave.Sine, 0.5f, 0.001f, 0.04f);
                Click(tape, At(2.1f), v.ClickHz * 0.9f, 1, seed + 2);
                Synth.Tone(tape, At(2.1f), 0.2f, 160, 100, Wave.Sine, 0.6f, 0.001f, 0.05f);
                break;
        }
        return tape.ToClip($"{v.Key}_reload", 0.7f);
    }

    private static void MagazineOut(Tape tape, float at, WeaponVoice v, long seed)
    {
        Click(tape, at, v.ClickHz * 0.8f, 0.7f, seed);
        Synth.Noise(tape, at + 0.05f, 0.25f, 0.25f, 0.03f, 0.08f, 3000, 600, seed + 1);
    }

    private static void MagazineIn(Tape tape, float at, WeaponVoice v, long seed)
    {
        Synth.Noise(tape, at - 0.15f, 0.2f, 0.3f, 0.02f, 0.05f, 2500, 500, seed);
        Click(tape, at, v.ClickHz * 0.6f, 1, seed + 1);
        Synth.Tone(tape, at, 0.12f, 180, 120, Wave.Sine, 0.5f, 0.001f, 0.03f);
    }

    /// <summary>Raising or lowering the gun: cloth and a sling, slower and darker the heavier the gun, then a click.</summary>
    public static AudioClip Handle(WeaponVoice v, bool up)
    {
        var slow = 0.7f + 0.8f * v.Heft;
        var tape = new Tape(0.3f + 0.3f * slow);
        var seed = Seed(v, up ? "up" : "down", 0);
        var rustle = 3200 * (1 - 0.75f * v.Heft);
        Synth.Noise(
            tape,
            up ? 0 : 0.1f * slow,
            0.3f * slow,
            0.4f,
            up ? 0.12f * slow : 0.02f,
            0.08f * slow,
            rustle,
            250,
            seed
        );
        var click = up ? 0.3f * slow : 0.05f * slow;
        Click(tape, click, v.ClickHz * (up ? 1.2f : 0.7f), 0.7f, seed + 1);
        if (v.Heft > 0.5f)
            Synth.Tone(tape, click, 0.15f, 140, 90, Wave.Sine, 0.5f * v.Heft, 0.001f, 0.04f);
        return tape.ToClip($"{v.Key}_{(up ? "putup" : "putdown")}", 0.6f);
    }

    /// <summary>A casing leaving the port: a short ring at the pitch of its brass (a dull hull for shells).</summary>
    public static AudioClip Eject(WeaponVoice v, int variant)
    {
        var tape = new Tape(0.15f);
        var ring = 0.012f + 12f / v.CasingHz * 0.01f;
        Ping(tape, 0, v.CasingHz * (1 + 0.06f * variant), 0.6f, ring);
        Click(tape, 0, v.ClickHz * 1.2f, 0.4f, Seed(v, "eject", variant));
        return tape.ToClip($"{v.Key}_eject_{variant}", 0.5f);
    }

    /// <summary>A casing bouncing on the ground: tinkles that die away, fewer and slower for big casings.</summary>
    public static AudioClip Bounce(WeaponVoice v, int variant)
    {
        var tape = new Tape(0.45f);
        var f = v.CasingHz * 0.85f;
        var size = 2400 / v.CasingHz;
        var bounces = size > 1.5f ? 2 : 4;
        var gap = 0.05f + 0.05f * size;
        for (var b = 0; b < bounces; b++)
        {
            var at = b * gap * (1 - 0.15f * b) + 0.01f * variant * b;
            Ping(tape, at, f * (1 + 0.03f * variant + 0.04f * (b % 2)), 0.6f / (1 + b), 0.02f + 0.01f * size);
        }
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
        // The tick's noise sits around its pitch, so a heavy part clacks lower than a light one.
        Synth.Noise(tape, at, 0.03f, amp, 0, 0.004f, MathF.Min(6000, hz * 2.5f), hz * 0.5f, seed);
        Synth.Tone(tape, at, 0.04f, hz, hz * 0.8f, Wave.Triangle, amp * 0.4f, 0, 0.006f);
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
