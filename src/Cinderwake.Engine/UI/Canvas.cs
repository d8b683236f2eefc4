using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.UI;

/// <summary>
/// The root of a UI tree. A root canvas is sized by its scaler to the screen, sits with its centre at the world
/// origin and is scaled so that <see cref="CanvasUnitsPerWorldUnit"/> canvas units make one world unit, so widgets
/// of every canvas have comparable world positions. A nested canvas with <see cref="OverrideSorting"/> draws as
/// its own layer, ordered by <see cref="SortingOrder"/>.
/// </summary>
public sealed class Canvas : Component
{
    public const float CanvasUnitsPerWorldUnit = 100f;
    public const float WorldUnitsPerCanvasUnit = 1f / CanvasUnitsPerWorldUnit;

    private int _registrationOrder;
    private static int s_registrations;

    /// <summary>The design size; the scaler keeps one of its sides (see <see cref="MatchWidthOrHeight"/>).</summary>
    public Vector2 ReferenceResolution { get; set; } = new(640, 1200);

    /// <summary>0 keeps the reference width, 1 the height; values between blend logarithmically.</summary>
    public float MatchWidthOrHeight { get; set; }

    public int SortingOrder { get; set; }

    public bool OverrideSorting { get; set; }

    /// <summary>Screen pixels per canvas unit, set by the scaler each frame.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform RectTransform => (RectTransform)Transform;

    public bool IsRootCanvas => Transform.Parent is null;

    /// <summary>Draws on its own layer: a root, or a nested canvas that overrides sorting.</summary>
    internal bool IsLayer => Transform.Parent is null || OverrideSorting;

    internal int RegistrationOrder => _registrationOrder;

    protected internal override void OnEnable()
    {
        if (Transform as RectTransform is null)
        {
            EngineLog.Error($"Canvas on '{Name}' needs a RectTransform.");
            return;
        }
        _registrationOrder = ++s_registrations;
        UiSystem.Of(World.Current).AddCanvas(this);
    }

    protected internal override void OnDisable()
    {
        if (World.HasCurrent)
            UiSystem.Of(World.Current).RemoveCanvas(this);
    }

    /// <summary>Fits a root canvas to a screen of that many pixels.</summary>
    internal void Fit(int screenWidth, int screenHeight)
    {
        if (Transform.Parent is not null)
            return;
        ScaleFactor = ComputeScale(screenWidth, screenHeight);
        var rect = RectTransform;
        var size = new Vector2(screenWidth, screenHeight) / ScaleFactor;
        if (rect.AnchorMin != new Vector2(0.5f) || rect.AnchorMax != new Vector2(0.5f))
        {
            rect.AnchorMin = new Vector2(0.5f);
            rect.AnchorMax = new Vector2(0.5f);
        }
        if (rect.Pivot != new Vector2(0.5f))
            rect.Pivot = new Vector2(0.5f);
        if (rect.SizeDelta != size)
            rect.SizeDelta = size;
        if (rect.LocalPosition != Vector3.Zero)
            rect.LocalPosition = Vector3.Zero;
        var scale = new Vector3(WorldUnitsPerCanvasUnit);
        if (rect.LocalScale != scale)
            rect.LocalScale = scale;
        if (rect.LocalRotation != Quaternion.Identity)
            rect.LocalRotation = Quaternion.Identity;
    }

    public float ComputeScale(int screenWidth, int screenHeight)
    {
        var w = MathF.Log2(MathF.Max(1, screenWidth) / ReferenceResolution.X);
        var h = MathF.Log2(MathF.Max(1, screenHeight) / ReferenceResolution.Y);
        return MathF.Pow(2, w + (h - w) * Math.Clamp(MatchWidthOrHeight, 0f, 1f));
    }

    /// <summary>The root canvas above this one (itself when it is a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } canvas)
                    root = canvas;
            return root;
        }
    }
}
