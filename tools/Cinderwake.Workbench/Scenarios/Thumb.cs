using System.Numerics;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// How a thumb drags the crosshair: how long it takes to notice a new target, how much of the way it closes each
/// frame, how far it wobbles around the mark, and how long it stays out of cover. The sure thumb of the
/// scripted runs reacts at once and rests on the mark; a fair one is a player's.
/// </summary>
internal sealed class Thumb
{
    private readonly Random? _random;
    private Vector2 _wobble;
    private Vector2 _wobbleGoal;
    private int _wobbleFrames;

    /// <summary>How long the thumb stays on a target that takes no damage before it tries another, and for how long.</summary>
    private const int PatienceFrames = 240;

    private const int GiveUpFrames = 480;

    private readonly Dictionary<Cinderwake.Enemies.Enemy, int> _givenUp = [];
    private Cinderwake.Enemies.Enemy? _held;
    private float _heldHp;
    private int _heldFrames;

    private Thumb(float reaction, float gain, float wobble, float peek, Random? random, bool headFirst = false)
    {
        HeadFirst = headFirst;
        ReactionSeconds = reaction;
        Gain = gain;
        WobblePixels = wobble;
        PeekSeconds = peek;
        _random = random;
    }

    /// <summary>
    /// Reacts at once, holds the mark and puts it on the head where one shows, as a player who has seen a head
    /// shot's number does: for runs that test the game, not the player.
    /// </summary>
    public static Thumb Sure { get; } = new(0f, 0.12f, 0f, 2.5f, null, headFirst: true);

    /// <summary>Aims at a soldier's head when it shows rather than at whatever part of him shows first.</summary>
    public bool HeadFirst { get; }

    /// <summary>
    /// A fair player's thumb: a quarter second to pick up a new target, a slower drag, a wobble of a few percent
    /// of the screen width around the mark, and shorter looks out of cover.
    /// </summary>
    public static Thumb Fair(int seed, float screenWidth) =>
        new(0.3f, 0.07f, screenWidth * 0.035f, 1.8f, new Random(seed));

    public float ReactionSeconds { get; }

    public float Gain { get; }

    public float WobblePixels { get; }

    public float PeekSeconds { get; }

    /// <summary>
    /// The hand's error on this frame: it drifts to a new point inside the wobble every few tenths, and narrows as
    /// the thumb settles on a target, from the whole wobble to a quarter of it over a second.
    /// </summary>
    public Vector2 Wobble(int framesOnTarget)
    {
        if (_random is null || WobblePixels <= 0f)
            return Vector2.Zero;
        if (_wobbleFrames-- <= 0)
        {
            var angle = _random.NextSingle() * MathF.Tau;
            var reach = WobblePixels * MathF.Sqrt(_random.NextSingle());
            _wobbleGoal = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
            _wobbleFrames = 12 + _random.Next(18);
        }
        _wobble = Vector2.Lerp(_wobble, _wobbleGoal, 0.1f);
        return _wobble * MathF.Max(0.25f, 1f - framesOnTarget / 60f);
    }

    /// <summary>A target the thumb has given up on for now: it took no damage however long it was held.</summary>
    public bool HasGivenUp(Cinderwake.Enemies.Enemy enemy, int frame) =>
        _givenUp.TryGetValue(enemy, out var until) && until > frame;

    /// <summary>
    /// One frame held on a target. A player who sees it take no damage for a few seconds (it is behind something,
    /// or cannot be hurt yet) moves on to another for a while.
    /// </summary>
    public void Held(Cinderwake.Enemies.Enemy enemy, int frame)
    {
        if (enemy != _held || enemy.CurHp < _heldHp)
        {
            _held = enemy;
            _heldHp = enemy.CurHp;
            _heldFrames = 0;
            return;
        }
        if (++_heldFrames < PatienceFrames)
            return;
        _givenUp[enemy] = frame + GiveUpFrames;
        _held = null;
    }
}
