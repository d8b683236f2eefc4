using System.Collections;
using Cinderwake.Core;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>
/// The window manager: holds the one controller of every screen, reached by exact type with
/// <see cref="GetWindow{T}"/>, and loads, places, orders and destroys their templates on the eight layer roots
/// under the UI camera. Started once with <see cref="Init(Action{bool})"/>, whose callback says when every
/// controller exists.
/// </summary>
public sealed partial class PanelManager : SingleMonoManager<PanelManager>
{
    public const string GuiCameraTag = "GuiCamera";
    public const string UiLayerName = "UI";
    private const int LayerDepthIndex = 100;

    private readonly OrderedDictionary<Type, UIWindow> mUITypeMap = [];
    private readonly List<RectTransform> mLayers = [];
    private readonly List<string> mLoadCache = [];
    private Canvas? mCanvasScaler;
    private (int Width, int Height) mMatchedScreen;

    /// <summary>The UI camera, when its object carries one; the UI itself is drawn without it.</summary>
    public Camera? GuiCamera { get; private set; }

    /// <summary>The UI camera's object: the parent of the layer roots and of flying icons.</summary>
    public Transform? GuiCameraTransform { get; private set; }

    public RectTransform FirstLayer => mLayers[0];

    public IReadOnlyList<RectTransform> Layers => mLayers;

    public bool IsReady { get; private set; }

    /// <summary>Whether the screen has a notch at the top; a desktop window has none.</summary>
    public static bool IsIphoneXDevice { get; set; }

    public IEnumerable<UIWindow> Windows => mUITypeMap.Values;

    public override void Init() => throw new NotImplementedException("PanelManager starts with Init(callback).");

    public override void Init(Action<bool>? callback)
    {
        base.Init(callback);
        StartRoutine(StartUp());
    }

    public override void Uninit()
    {
        foreach (var window in mUITypeMap.Values)
            window.Uninit();
        mLayers.Clear();
    }

    private IEnumerator StartUp()
    {
        if (!FindCanvas())
            yield break;
        yield return null;
        if (!CollectLayers())
            yield break;
        CreateControllers();
        foreach (var window in mUITypeMap.Values)
            window.Init();
        IsReady = true;
        mCallBack?.Invoke(true);
    }

    private bool FindCanvas()
    {
        var cameraObject = GameObject.FindWithTag(GuiCameraTag);
        GuiCamera = cameraObject?.GetComponent<Camera>();
        GuiCameraTransform = cameraObject?.Transform;
        var canvas = cameraObject?.Transform.Parent?.GameObject.GetComponent<Canvas>();
        if (cameraObject is null || canvas is null)
        {
            Log.Error("PanelManager: no UI camera tagged GuiCamera under a canvas in the start scene.");
            return false;
        }
        mCanvasScaler = canvas;
        MatchScreen();
        return true;
    }

    // The desktop window can be resized at any time, so the match follows the window rather than its first size.
    protected override void Update()
    {
        if (mCanvasScaler is { IsDestroyed: false })
            MatchScreen();
    }

    private void MatchScreen()
    {
        var input = Engine.Input.InputSystem.Current;
        var screen = (input.ScreenWidth, input.ScreenHeight);
        if (screen == mMatchedScreen)
            return;
        mMatchedScreen = screen;
        mCanvasScaler!.MatchWidthOrHeight = ScalerMatchFor(screen.ScreenWidth, screen.ScreenHeight);
    }

    /// <summary>0 (match width) on screens taller than the design ratio, else 1 (match height).</summary>
    public static float ScalerMatchFor(int screenWidth, int screenHeight)
    {
        var screenRatio = (float)screenHeight / screenWidth;
        var designRatio = (float)AppConst.DesignHeight / AppConst.DesignWidth;
        return screenRatio > designRatio ? 0f : 1f;
    }

    private bool CollectLayers()
    {
        var cameraTransform = GuiCameraTransform;
        for (var layer = ViewLayer.Scene; layer < ViewLayer.LayerTotal; layer++)
        {
            var root = FindDirectChild(cameraTransform, layer.ToString()) as RectTransform;
            if (root is null)
            {
                Log.Error($"PanelManager: the UI camera has no layer root named {layer}.");
                mLayers.Clear();
                return false;
            }
            // The root canvas is sized around its centre, so a layer fills it by stretching with no offsets.
            root.Stretch();
            mLayers.Add(root);
        }
        return true;
    }

    private static Transform? FindDirectChild(Transform? parent, string name)
    {
        if (parent is null)
            return null;
        foreach (var child in parent.Children)
            if (child.GameObject.Name == name)
                return child;
        return null;
    }

    /// <summary>The controller whose run-time type is exactly <typeparamref name="T"/>; a subclass never matches.</summary>
    public T? GetWindow<T>()
        where T : UIWindow
    {
        foreach (var window in mUITypeMap.Values)
            if (window.GetType() == typeof(T))
                return (T)window;
        return null;
    }

    /// <summary>Adds a controller under its view type (start-up does it for every screen; tools add their own).</summary>
    public void Register(Type viewType, UIWindow window, bool init = true)
    {
        if (!mUITypeMap.TryAdd(viewType, window))
            return;
        if (init)
            window.Init();
    }
}
