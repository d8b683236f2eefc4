using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.UI;

/// <summary>
/// Runs the UI of a world: fits canvases to the screen, dispatches the pointer to widgets before the frame's
/// components run, settles layout after LateUpdate and adds the UI quads to the frame's draw list.
/// </summary>
public sealed partial class UiSystem : IFrameSystem, IDrawContributor
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _layers = [];
    private readonly UiDrawContext _context = new();
    private bool _layersDirty = true;

    public static UiSystem Of(World world)
    {
        var existing = world.GetSystem<UiSystem>();
        if (existing is not null)
            return existing;
        Input.InputSystem.Of(world);
        var system = new UiSystem();
        world.AddSystem(system);
        RenderSystem.Of(world).AddContributor(system);
        return system;
    }

    public EventSystem Events { get; } = new();

    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
        _layersDirty = true;
    }

    internal void RemoveCanvas(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _layersDirty = true;
    }

    public void Run(FramePhase phase, World world)
    {
        switch (phase)
        {
            case FramePhase.Input:
                FitCanvases(world);
                Events.Process(this, Input.InputSystem.Of(world));
                break;
            case FramePhase.AfterLateUpdate:
                FitCanvases(world);
                Layout.Run();
                break;
        }
    }

    /// <summary>Lays out now (after building or changing a tree, before reading sizes in the same frame).</summary>
    public void ForceLayout()
    {
        if (World.HasCurrent)
            FitCanvases(World.Current);
        Layout.Run();
    }

    internal LayoutSystem Layout { get; } = new();

    private void FitCanvases(World world)
    {
        var render = RenderSystem.Of(world);
        foreach (var canvas in _canvases)
            canvas.Fit(render.ScreenWidth, render.ScreenHeight);
    }

    /// <summary>Screen pixels of the game area per canvas unit of the first root canvas.</summary>
    public float ScaleFactor
    {
        get
        {
            foreach (var canvas in _canvases)
                if (canvas.IsRootCanvas)
                    return canvas.ScaleFactor;
            return 1f;
        }
    }

    public void Contribute(DrawList list)
    {
        var ui = list.Ui;
        SortLayers();
        Canvas? reference = null;
        foreach (var layer in _layers)
        {
            if (!layer.IsActiveAndEnabled)
                continue;
            var root = layer.RootCanvas;
            // Every root canvas covers the whole screen; quads of the others are brought into the first one's units.
            reference ??= root;
            ui.CanvasSize = reference.RectTransform.Size;
            var factor = root.ScaleFactor / reference.ScaleFactor;
            var toList =
                factor == 1f ? ToCanvasMatrix(layer) : ToCanvasMatrix(layer) * Matrix4x4.CreateScale(factor, factor, 1);
            _context.List = ui;
            // The picture may be drawn larger than the screen the canvas was fitted to (a supersampled shot).
            _context.PixelScale = root.ComputeScale(list.ScreenWidth, list.ScreenHeight);
            Walk(layer.Transform, layer, toList, 1f, UiDrawList.NoClip, true, false);
        }
    }

    /// <summary>The topmost graphic that takes a hit at a point in screen pixels (origin bottom-left), or null.</summary>
    public Graphic? Raycast(Vector2 screenPixels)
    {
        SortLayers();
        _hit = null;
        foreach (var layer in _layers)
        {
            if (!layer.IsActiveAndEnabled)
                continue;
            var root = layer.RootCanvas;
            _hitPoint = screenPixels / root.ScaleFactor;
            Walk(layer.Transform, layer, ToCanvasMatrix(layer), 1f, UiDrawList.NoClip, true, true);
        }
        var hit = _hit;
        _hit = null;
        return hit;
    }

    /// <summary>Converts screen pixels into a rectangle's local units.</summary>
    public bool ScreenToLocal(RectTransform rect, Vector2 screenPixels, out Vector2 local)
    {
        local = default;
        var canvas = rect.GameObject.GetComponentInParent<Canvas>();
        if (canvas is null)
            return false;
        var root = canvas.RootCanvas;
        var canvasPoint = screenPixels / root.ScaleFactor - root.RectTransform.Size / 2;
        var world = root.Transform.TransformPoint(new Vector3(canvasPoint, 0));
        local = rect.WorldToLocalPoint(world);
        return true;
    }

    /// <summary>Screen pixels (origin bottom-left) of a world point on the UI plane.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        foreach (var canvas in _canvases)
        {
            if (!canvas.IsRootCanvas)
                continue;
            var local = canvas.Transform.InverseTransformPoint(world);
            return (new Vector2(local.X, local.Y) + canvas.RectTransform.Size / 2) * canvas.ScaleFactor;
        }
        return new Vector2(world.X, world.Y) * Canvas.CanvasUnitsPerWorldUnit;
    }

    private void SortLayers()
    {
        if (!_layersDirty)
        {
            // Parents and flags may change without a canvas being re-enabled; check cheaply.
            foreach (var layer in _layers)
                if (!layer.IsLayer)
                    _layersDirty = true;
            foreach (var canvas in _canvases)
                if (canvas.IsLayer && !_layers.Contains(canvas))
                    _layersDirty = true;
            if (!_layersDirty)
            {
                InsertionSort();
                return;
            }
        }
        _layersDirty = false;
        _layers.Clear();
        foreach (var canvas in _canvases)
            if (canvas.IsLayer)
                _layers.Add(canvas);
        InsertionSort();
    }

    private void InsertionSort()
    {
        for (var i = 1; i < _layers.Count; i++)
        {
            var item = _layers[i];
            var j = i - 1;
            for (; j >= 0 && Compare(_layers[j], item) > 0; j--)
                _layers[j + 1] = _layers[j];
            _layers[j + 1] = item;
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        var order = a.SortingOrder.CompareTo(b.SortingOrder);
        return order != 0 ? order : a.RegistrationOrder.CompareTo(b.RegistrationOrder);
    }

    private static Matrix4x4 ToCanvasMatrix(Canvas layer)
    {
        var root = layer.RootCanvas;
        var half = root.RectTransform.Size / 2;
        var toRoot = layer == root ? Matrix4x4.Identity : layer.Transform.LocalToWorld * root.Transform.WorldToLocal;
        return toRoot * Matrix4x4.CreateTranslation(half.X, half.Y, 0);
    }
}
