using System.Numerics;
using Cinderwake.Engine.Input;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Core;

/// <summary>The developer frame-rate display: the mean of the per-frame rates over each interval of real time.</summary>
public sealed class FPSOnGUI : Component
{
    public const float LabelWidth = 200;
    public const float LabelHeight = 200;
    public const float LabelBorder = 10;
    public const float LabelFontSize = 50;

    public float updateInterval = 1;
    private float accumulated;
    private int frames;
    private float timeRemaining;
    public float fps = 15;
    private float lastSample;

    private GameObject? mOverlay;
    private Canvas? mCanvas;
    private Text? mText;

    public string Label =>
        "<color=#00ff00><size=30>FPS:"
        + fps.ToString("F2", System.Globalization.CultureInfo.InvariantCulture)
        + "</size></color>";

    /// <summary>The label on screen, once the display has started.</summary>
    public Text? LabelText => mText;

    protected override void Start()
    {
        DontDestroyOnLoad(GameObject);
        timeRemaining = updateInterval;
        lastSample = DeviceClock.RealtimeSinceStartup;
        BuildLabel();
    }

    protected override void Update()
    {
        var now = DeviceClock.RealtimeSinceStartup;
        var dt = now - lastSample;
        lastSample = now;
        timeRemaining -= dt;
        // A frame within the same clock tick as the last one (the first frame always is) has no rate: counting it
        // would add an infinite rate and freeze the display there.
        if (dt > 0)
        {
            frames++;
            accumulated += 1 / dt;
        }
        if (frames == 0)
            return;
        if (timeRemaining > 0)
            return;
        fps = accumulated / frames;
        accumulated = 0;
        frames = 0;
        timeRemaining = updateInterval;
    }

    protected override void LateUpdate() => PlaceLabel();

    protected override void OnDestroy()
    {
        if (mOverlay != null)
            Destroy(mOverlay);
        mOverlay = null;
    }

    // The label sits on its own pixel-sized canvas above the game, 200 x 200 pixels with its top-left corner at
    // half the screen width less 50 and 100 pixels above the bottom, its text inset by the 10-pixel border.
    private void BuildLabel()
    {
        mOverlay = GameObject.New<RectTransform>("FPSOnGUI");
        DontDestroyOnLoad(mOverlay);
        mCanvas = mOverlay.AddComponent<Canvas>();
        mCanvas.SortingOrder = short.MaxValue;
        var label = GameObject.New<RectTransform>("Label", mOverlay.Transform);
        var rect = (RectTransform)label.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        rect.SizeDelta = new Vector2(LabelWidth - 2 * LabelBorder, LabelHeight - 2 * LabelBorder);
        mText = label.AddComponent<Text>();
        mText.FontSize = LabelFontSize;
        mText.Bold = true;
        mText.RichText = true;
        mText.Alignment = TextAnchor.UpperLeft;
        PlaceLabel();
    }

    private void PlaceLabel()
    {
        if (mCanvas == null || mText == null)
            return;
        var input = InputSystem.Current;
        var size = new Vector2(input.ScreenWidth, input.ScreenHeight);
        if (mCanvas.ReferenceResolution != size)
            mCanvas.ReferenceResolution = size;
        var position = new Vector2(size.X / 2 - 50 + LabelBorder, -(size.Y - 100) - LabelBorder);
        var rect = (RectTransform)mText.Transform;
        if (rect.AnchoredPosition != position)
            rect.AnchoredPosition = position;
        var label = Label;
        if (mText.Value != label)
            mText.Value = label;
    }
}
