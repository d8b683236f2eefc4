using System.Numerics;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Time = Cinderwake.Engine.Timing.Time;

namespace Cinderwake.Shop;

/// <summary>
/// The lit box of the box opening, set far away on its own layer and seen by its own camera into the window's
/// picture. It turns slowly, squashes as it lands, throws its lid open on the first reveal and flashes each
/// reward's quality colour from inside. Runs on real time.
/// </summary>
public sealed class SupplyBoxStage : Component
{
    /// <summary>The layer only the stage's camera and lights see.</summary>
    public const int StageLayer = 31;
    public const float LidOpenDegrees = 112f;
    public const float LidSeconds = 0.32f;
    public const float LandSeconds = 0.35f;
    public const float FlashSeconds = 0.6f;
    public const float TurnDegreesPerSecond = 14f;

    public static readonly Vector3 FarAway = new(0, -4000, 0);

    public Camera? Camera;
    public Transform? Box;
    public Transform? Lid;
    public Light? Flash;
    public Vector3 FlashColour = Vector3.One;
    public float FlashIntensity = 1.6f;

    private float _landTime = -1f;
    private float _lidTime = -1f;
    private float _flashTime = -1f;
    private float _turn;

    public bool IsLidOpen => _lidTime >= 0f;

    public static string PathOf(int boxNumber) =>
        "Models/shop/box" + boxNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A new stage for a box model number, far away and active; none when the model is not built.</summary>
    public static SupplyBoxStage? Create(int boxNumber)
    {
        if (Assets.Load<GameObject>(PathOf(boxNumber)) is not { } template)
            return null;
        var go = GameObject.Instantiate(template);
        go.Transform.Position = FarAway;
        go.SetActive(true);
        return go.GetComponent<SupplyBoxStage>();
    }

    public void Land() => _landTime = 0f;

    /// <summary>A reward comes out: the lid opens the first time, and the inside flashes the reward's colour.</summary>
    public void Reveal(Vector4 colour)
    {
        if (_lidTime < 0f)
            _lidTime = 0f;
        FlashColour = new Vector3(colour.X, colour.Y, colour.Z);
        _flashTime = 0f;
    }

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        _turn += TurnDegreesPerSecond * dt;
        if (Box is not null)
        {
            Box.LocalRotation = Rotation.AngleAxis(-28f + 10f * MathF.Sin(_turn * MathF.PI / 180f * 3f), Vector3.UnitY);
            Box.LocalScale = LandScale(dt);
        }
        if (Lid is not null && _lidTime >= 0f)
        {
            _lidTime += dt;
            var t = Math.Clamp(_lidTime / LidSeconds, 0f, 1f);
            var eased = 1f - (1f - t) * (1f - t) * (1f - t);
            Lid.LocalRotation = Rotation.AngleAxis(LidOpenDegrees * eased, Vector3.UnitX);
        }
        if (Flash is null)
            return;
        if (_flashTime < 0f)
        {
            Flash.Intensity = 0f;
            return;
        }
        _flashTime += dt;
        var f = Math.Clamp(_flashTime / FlashSeconds, 0f, 1f);
        Flash.Color = FlashColour;
        // A quick flare that settles into a steady glow while the lid stays open.
        Flash.Intensity = FlashIntensity * (0.35f + 0.65f * (1f - f) * (1f - f));
    }

    private Vector3 LandScale(float dt)
    {
        if (_landTime < 0f)
            return Vector3.One;
        _landTime += dt;
        var t = Math.Clamp(_landTime / LandSeconds, 0f, 1f);
        var squash = MathF.Sin(t * MathF.PI) * (1f - t) * 0.28f;
        return new Vector3(1f + squash * 0.6f, 1f - squash, 1f + squash * 0.6f);
    }
}
