using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;
using Cinderwake.Engine.UI;

namespace Cinderwake.Shop;

/// <summary>
/// A large reward card of the box opening: it pops up face down, flips over to its reward with rays and a glow in
/// the reward's quality colour, and raises <c>EVENT_SUPPLY_BOX_OPEN</c> once it has opened; <see cref="ClearItem"/>
/// shrinks it away and destroys it. Runs on real time, so it also opens while the game is paused.
/// </summary>
public abstract class SupplyShowBigCard : Component
{
    public const float OpenSeconds = 0.45f;
    public const float ClearSeconds = 0.18f;
    public const float RaySpinDegreesPerSecond = 40f;

    public Transform? Body;
    public Transform? Rays;
    public Image? Icon;
    public Image? Frame;

    /// <summary>The face's panel under the frame and the lines, so the words never stand on the box behind.</summary>
    public Image? Panel;
    public Text? NameText;
    public Text? CountText;
    public GameObject? DoubleMark;
    public Transform? Card;
    public GameObject? Back;
    public GameObject? Face;
    public Image? RaysImage;
    public Image? GlowImage;

    private float _elapsed;
    private bool _isShowDouble;
    private bool _opening;
    private bool _clearing;

    public bool IsOpen { get; private set; }

    /// <summary>Playback speed: 2 while the player hurries the reveal.</summary>
    public float Speed { get; set; } = 1f;

    protected override void OnEnable() => EventManger.Instance.Register(EventName.EVENT_SUPPLY_ANI_SPEEDUP, OnSetSpeed);

    protected override void OnDisable() =>
        EventManger.Instance.Unregister(EventName.EVENT_SUPPLY_ANI_SPEEDUP, OnSetSpeed);

    private void OnSetSpeed(object[] args)
    {
        if (args.Length > 0 && args[0] is int speed)
            Speed = speed;
    }

    /// <summary>The burst behind the card takes the reward's colour.</summary>
    protected void Tint(int itemId)
    {
        var colour = SupplyRewardWin.BurstColour(itemId);
        if (RaysImage is not null)
            RaysImage.Color = colour with { W = 0.55f };
        if (GlowImage is not null)
            GlowImage.Color = colour with { W = 0.75f };
    }

    /// <summary>Starts the entrance; a doubled reward's mark comes up once the card has turned face up.</summary>
    protected void BeginOpen(bool isDouble)
    {
        _isShowDouble = isDouble;
        DoubleMark?.SetActive(false);
        _elapsed = 0f;
        _opening = true;
        _clearing = false;
        IsOpen = false;
        SetBodyScale(0f);
    }

    /// <summary>Plays the exit and destroys the card.</summary>
    public void ClearItem()
    {
        if (_clearing)
            return;
        _clearing = true;
        _opening = false;
        _elapsed = 0f;
    }

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime * Speed;
        _elapsed += dt;
        if (Rays is not null)
            Rays.LocalEulerAngles = new Vector3(0f, 0f, Rays.LocalEulerAngles.Z - RaySpinDegreesPerSecond * dt);
        if (_clearing)
        {
            var t = Math.Clamp(_elapsed / ClearSeconds, 0f, 1f);
            SetBodyScale(1f - t * t);
            if (t >= 1f)
                Destroy(GameObject);
            return;
        }
        if (!_opening)
            return;
        var p = Math.Clamp(_elapsed / OpenSeconds, 0f, 1f);
        SetFlip(p);
        if (p < 1f)
            return;
        _opening = false;
        IsOpen = true;
        Back?.SetActive(false);
        Face?.SetActive(true);
        SetBodyScale(1f);
        if (Card is not null)
            Card.LocalScale = Vector3.One;
        DoubleMark?.SetActive(_isShowDouble);
        EventManger.Instance.Trigger(EventName.EVENT_SUPPLY_BOX_OPEN);
    }

    /// <summary>Pops up during the first half face down, then turns about its upright axis to the face.</summary>
    private void SetFlip(float p)
    {
        var pop = BackOut(Math.Clamp(p * 2f, 0f, 1f));
        var turn = MathF.Abs(MathF.Cos(MathF.PI * Math.Clamp(p * 1.6f - 0.3f, 0f, 1f)));
        var faceUp = p * 1.6f - 0.3f >= 0.5f;
        Back?.SetActive(!faceUp);
        Face?.SetActive(faceUp);
        var body = Body ?? Transform;
        body.LocalScale = new Vector3(pop, pop, 1f);
        if (Card is not null)
            Card.LocalScale = new Vector3(turn, 1f, 1f);
    }

    private void SetBodyScale(float scale)
    {
        var target = Body ?? Transform;
        target.LocalScale = new Vector3(scale, scale, 1f);
    }

    private static float BackOut(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        var u = t - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }
}
