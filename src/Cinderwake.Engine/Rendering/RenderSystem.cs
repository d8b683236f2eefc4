using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Rendering;

/// <summary>
/// Keeps the world's enabled cameras, lights and renderers, and turns them into the frame's <see cref="DrawList"/>
/// once the frame's logic has run. The host sets the game area's pixel size.
/// </summary>
public sealed class RenderSystem : IFrameSystem
{
    private readonly List<Camera> _cameras = [];
    private readonly List<Light> _lights = [];
    private readonly List<Renderer> _renderers = [];
    private readonly List<IDrawContributor> _contributors = [];
    private readonly List<MeshAhead> _ahead = [];
    private Camera[] _sorted = new Camera[8];

    public static RenderSystem Of(World world) => world.GetOrAddSystem<RenderSystem>();

    public RenderEnvironment Environment { get; set; } = new();

    public int ScreenWidth { get; set; } = 640;

    public int ScreenHeight { get; set; } = 1200;

    /// <summary>
    /// Set while a window stands over a world whose clock is stopped: as long as the clock stays at zero, the host
    /// may show the world's last picture again instead of drawing it anew.
    /// </summary>
    public bool HoldStillWorld { get; set; }

    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>
    /// Where the host finds textures to put on the device on a frame that a cover (a loading screen) hides, so that
    /// the screen that first shows one (a page of icons a tab brings up) does not pay for its upload.
    /// </summary>
    public Func<IReadOnlyList<Texture>>? UnderCover { get; set; }

    public IReadOnlyList<Renderer> Renderers => _renderers;

    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in _cameras)
                if (camera.GameObject.CompareTag(Camera.MainCameraTag))
                    return camera;
            return null;
        }
    }

    public void Run(FramePhase phase, World world) { }

    public void AddContributor(IDrawContributor contributor)
    {
        if (!_contributors.Contains(contributor))
            _contributors.Add(contributor);
    }

    public void RemoveContributor(IDrawContributor contributor) => _contributors.Remove(contributor);

    /// <summary>Refills <paramref name="list"/> with this frame: cameras by depth, lights, items, then contributors.</summary>
    public void Build(DrawList list)
    {
        list.Clear();
        list.Environment.CopyFrom(Environment);
        list.ScreenWidth = ScreenWidth;
        list.ScreenHeight = ScreenHeight;
        list.UnderCover = UnderCover?.Invoke() ?? [];
        CollectCameras(list);
        foreach (var light in _lights)
            light.Collect(list);
        for (var i = 0; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i];
            try
            {
                renderer.Collect(list);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, $"{renderer.GetType().Name} on '{renderer.Name}'");
            }
        }
        for (var i = 0; i < _contributors.Count; i++)
            _contributors[i].Contribute(list);
        if (_ahead.Count == 0)
            return;
        list.Ahead.AddRange(_ahead);
        _ahead.Clear();
    }

    /// <summary>
    /// Asks the host to put the meshes of <paramref name="template"/> on the device with the next frame, skinned
    /// ones with posing copies for <paramref name="figures"/> figures, so that the first copies made later (an
    /// enemy spawned mid-fight) find them there. Meant for loading screens.
    /// </summary>
    public void UploadAhead(GameObject template, int figures)
    {
        foreach (var renderer in template.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (renderer.Mesh is { } mesh)
                Ahead(mesh, 0);
        foreach (var renderer in template.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true))
            if (renderer.SharedMesh is { } mesh)
                Ahead(mesh, mesh.BoneWeights.Length == mesh.VertexCount ? figures : 0);
    }

    private void Ahead(Mesh mesh, int figures)
    {
        _ahead.Add(new MeshAhead(mesh, figures));
        if (mesh.LowDetail is { } low)
            _ahead.Add(new MeshAhead(low, figures));
    }

    internal void Add(Camera camera) => AddOnce(_cameras, camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(Light light) => AddOnce(_lights, light);

    internal void Remove(Light light) => _lights.Remove(light);

    internal void Add(Renderer renderer) => AddOnce(_renderers, renderer);

    internal void Remove(Renderer renderer) => _renderers.Remove(renderer);

    private void CollectCameras(DrawList list)
    {
        var count = _cameras.Count;
        if (_sorted.Length < count)
            _sorted = new Camera[count * 2];
        _cameras.CopyTo(_sorted);
        // Insertion sort: stable, so cameras of equal depth keep the order they were enabled in.
        for (var i = 1; i < count; i++)
        {
            var camera = _sorted[i];
            var j = i - 1;
            for (; j >= 0 && _sorted[j].Depth > camera.Depth; j--)
                _sorted[j + 1] = _sorted[j];
            _sorted[j + 1] = camera;
        }
        for (var i = 0; i < count; i++)
        {
            _sorted[i].Collect(list);
            _sorted[i] = null!;
        }
    }

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }
}
