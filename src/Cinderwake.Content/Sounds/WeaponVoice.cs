namespace Cinderwake.Content.Sounds;

/// <summary>
/// The character of one weapon kind's report: how bright and long the crack is, how deep the thump, how far the
/// tail rings, and how busy its mechanism sounds.
/// </summary>
public sealed record WeaponVoice(
    string Key,
    float CrackHz,
    float Body,
    float BodyDecay,
    float ThumpFrom,
    float ThumpTo,
    float ThumpDecay,
    float TailHz,
    float TailDecay,
    float ClickHz,
    float Length
)
{
    public static readonly WeaponVoice AssaultRifle = new(
        "ak",
        5200,
        1.0f,
        0.05f,
        190,
        52,
        0.07f,
        1100,
        0.28f,
        2600,
        0.7f
    );
    public static readonly WeaponVoice SubmachineGun = new(
        "mp5",
        6500,
        0.8f,
        0.035f,
        240,
        70,
        0.05f,
        1500,
        0.18f,
        3200,
        0.5f
    );
    public static readonly WeaponVoice MachineGun = new(
        "m134",
        3800,
        1.1f,
        0.06f,
        150,
        45,
        0.09f,
        900,
        0.32f,
        2100,
        0.75f
    );
    public static readonly WeaponVoice Shotgun = new(
        "spas12",
        3000,
        1.3f,
        0.09f,
        130,
        38,
        0.14f,
        700,
        0.5f,
        1700,
        1.1f
    );
    public static readonly WeaponVoice SniperRifle = new(
        "awm",
        7600,
        1.2f,
        0.05f,
        170,
        40,
        0.12f,
        1300,
        0.8f,
        2400,
        1.6f
    );
    public static readonly WeaponVoice GrenadeLauncher = new(
        "m79",
        900,
        0.7f,
        0.07f,
        110,
        60,
        0.06f,
        600,
        0.25f,
        1200,
        0.8f
    );

    /// <summary>Enemy and drone guns only have a report.</summary>
    public static readonly WeaponVoice EnemyRifle = AssaultRifle with
    {
        Key = "enemy_rifle",
        CrackHz = 4200,
        TailDecay = 0.22f,
    };
    public static readonly WeaponVoice EnemyMachineGun = MachineGun with { Key = "enemy_mg", CrackHz = 3400 };
    public static readonly WeaponVoice EnemyRocket = GrenadeLauncher with
    {
        Key = "enemy_rpg",
        TailHz = 1800,
        TailDecay = 0.45f,
    };
    public static readonly WeaponVoice Drone = SubmachineGun with
    {
        Key = "drone",
        CrackHz = 8000,
        Body = 0.6f,
        ThumpFrom = 300,
    };

    public static readonly WeaponVoice[] Player =
    [
        AssaultRifle,
        SubmachineGun,
        MachineGun,
        Shotgun,
        SniperRifle,
        GrenadeLauncher,
    ];

    public static readonly WeaponVoice[] FireOnly = [EnemyRifle, EnemyMachineGun, EnemyRocket, Drone];
}
