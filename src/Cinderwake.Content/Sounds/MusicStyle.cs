namespace Cinderwake.Content.Sounds;

/// <summary>
/// One piece of loop music: tempo, key (semitones from A), the chord of each bar (semitones from the key, the
/// chord's root first), the drum patterns of one bar in sixteenths ('x' hit, 'o' soft hit) and the theme, a list of
/// (sixteenth from the start, length in sixteenths, semitones from the key). The loop plays the chords twice: the
/// theme, then its answer (see <see cref="Music"/>).
/// </summary>
public sealed record MusicStyle(
    string Name,
    float Bpm,
    int Key,
    int[][] Chords,
    string Kick,
    string Snare,
    string Hat,
    string BassRhythm,
    (int Step, int Length, int Note)[] Theme,
    Wave Lead
)
{
    /// <summary>Times the chords go round in one loop: the theme, then its answer.</summary>
    public const int Rounds = 2;

    public int Bars => Chords.Length;

    public float StepSeconds => 60 / Bpm / 4;

    public float Seconds => Rounds * Bars * 16 * StepSeconds;

    /// <summary>The chord of bar <paramref name="bar"/> of the loop, counting on through the rounds.</summary>
    public int[] ChordOf(int bar) => Chords[bar % Bars];

    private static readonly int[] VI = [-4, 0, 3];
    private static readonly int[] III = [3, 7, 10];
    private static readonly int[] VII = [-2, 2, 5];
    private static readonly int[] Im = [0, 3, 7];
    private static readonly int[] V = [-5, -1, 2];
    private static readonly int[] IVm = [5, 8, 12];

    /// <summary>The hall: easy, warm and a little proud, in A minor at 96.</summary>
    public static readonly MusicStyle Hall = new(
        "hall",
        96,
        0,
        [VI, III, VII, Im, VI, III, VII, V],
        "x.......x.......",
        "....x.......x...",
        "x.o.x.o.x.o.x.o.",
        "x.....x.x.......",
        [
            (0, 4, 12),
            (4, 2, 10),
            (6, 2, 12),
            (8, 6, 15),
            (14, 2, 12),
            (16, 4, 10),
            (20, 4, 7),
            (24, 8, 10),
            (32, 4, 7),
            (36, 2, 5),
            (38, 2, 7),
            (40, 6, 10),
            (46, 2, 7),
            (48, 4, 3),
            (52, 4, 5),
            (56, 8, 7),
            (64, 4, 12),
            (68, 2, 10),
            (70, 2, 12),
            (72, 6, 15),
            (78, 2, 17),
            (80, 4, 19),
            (84, 4, 17),
            (88, 8, 15),
            (96, 4, 14),
            (100, 4, 12),
            (104, 4, 10),
            (108, 4, 7),
            (112, 8, 11),
            (120, 8, 14),
        ],
        Wave.Triangle
    );

    /// <summary>Battle music: driving, in D minor at 136.</summary>
    public static readonly MusicStyle Battle01 = new(
        "battle01",
        136,
        5,
        [Im, VI, VII, Im, IVm, VI, VII, V],
        "x.......x.x.....",
        "....x.......x...",
        "xoxoxoxoxoxoxoxo",
        "x.xxx.xxx.xxx.xx",
        [
            (0, 3, 12),
            (3, 3, 10),
            (6, 2, 7),
            (8, 4, 12),
            (12, 4, 15),
            (16, 3, 14),
            (19, 3, 12),
            (22, 2, 10),
            (24, 8, 8),
            (32, 3, 10),
            (35, 3, 12),
            (38, 2, 14),
            (40, 4, 15),
            (44, 4, 17),
            (48, 6, 15),
            (54, 2, 14),
            (56, 8, 12),
            (64, 3, 17),
            (67, 3, 15),
            (70, 2, 12),
            (72, 4, 17),
            (76, 4, 20),
            (80, 3, 19),
            (83, 3, 17),
            (86, 2, 15),
            (88, 8, 20),
            (96, 4, 17),
            (100, 4, 14),
            (104, 4, 12),
            (108, 4, 10),
            (112, 8, 11),
            (120, 8, 14),
        ],
        Wave.Saw
    );

    /// <summary>Battle music for later chapters: darker and faster, in E minor at 144, its theme written over its own chords.</summary>
    public static readonly MusicStyle Battle02 = Battle01 with
    {
        Name = "battle02",
        Bpm = 144,
        Key = 7,
        Chords = [Im, Im, VI, VII, Im, IVm, V, V],
        Kick = "x..x..x.x..x..x.",
        Theme =
        [
            (0, 2, 12),
            (2, 2, 15),
            (4, 4, 19),
            (8, 2, 17),
            (10, 2, 15),
            (12, 4, 12),
            (16, 3, 15),
            (19, 3, 14),
            (22, 2, 12),
            (24, 8, 7),
            (32, 4, 8),
            (36, 2, 12),
            (38, 2, 15),
            (40, 4, 20),
            (44, 4, 15),
            (48, 4, 17),
            (52, 2, 14),
            (54, 2, 10),
            (56, 8, 14),
            (64, 3, 12),
            (67, 3, 15),
            (70, 2, 19),
            (72, 4, 24),
            (76, 4, 22),
            (80, 3, 20),
            (83, 3, 17),
            (86, 2, 20),
            (88, 8, 24),
            (96, 4, 23),
            (100, 4, 19),
            (104, 4, 14),
            (108, 4, 11),
            (112, 8, 14),
            (120, 4, 11),
            (124, 4, 7),
        ],
        Lead = Wave.Square,
    };
}
