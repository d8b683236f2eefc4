namespace Cinderwake.Engine.Rendering;

/// <summary>
/// Everything a frame shows, handed from the engine to the host that draws it: cameras in drawing order, the
/// world's items, lights and environment, and the UI pass on top. The engine refills it every frame; the host
/// only reads it.
/// </summary>
public sealed class DrawList
{
    public DrawBuffer<CameraDraw> Cameras { get; } = new(4);

    public DrawBuffer<MeshDraw> Meshes { get; } = new(256);

    public DrawBuffer<LightDraw> Lights { get; } = new(4);

    public DrawBuffer<BillboardDraw> Billboards { get; } = new(256);

    public DrawBuffer<RibbonDraw> Ribbons { get; } = new(16);

    public DrawBuffer<RibbonPoint> RibbonPoints { get; } = new(256);

    /// <summary>
    /// The world's look as it was when the list was built: a copy of its own, since the host may still be drawing
    /// from this list while the next frame's logic changes the world's.
    /// </summary>
    public RenderEnvironment Environment { get; } = new();

    /// <summary>Meshes asked for ahead of their first draw (see <see cref="RenderSystem.UploadAhead"/>).</summary>
    public List<MeshAhead> Ahead { get; } = [];

    /// <summary>Textures to have on the device by the time a cover lifts (see <see cref="RenderSystem.UnderCover"/>).</summary>
    public IReadOnlyList<Texture> UnderCover { get; set; } = [];

    public UiDrawList Ui { get; } = new();

    /// <summary>Pixels of the picture the cameras fill (the letter-boxed game area).</summary>
    public int ScreenWidth { get; set; } = 640;

    public int ScreenHeight { get; set; } = 1200;

    /// <summary>Whether the first camera drawn on the screen fills all of it with its sky or colour.</summary>
    public bool FirstScreenCameraClears()
    {
        for (var i = 0; i < Cameras.Count; i++)
        {
            ref var camera = ref Cameras[i];
            if (camera.Target is not null)
                continue;
            var view = camera.Viewport;
            return camera.Clear is CameraClear.Sky or CameraClear.Color
                && view.X <= 0f
                && view.Y <= 0f
                && view.X + view.Width >= 1f
                && view.Y + view.Height >= 1f;
        }
        return false;
    }

    /// <summary>Whether a camera draws into a picture the UI shows rather than onto the screen.</summary>
    public bool HasTargetCamera()
    {
        for (var i = 0; i < Cameras.Count; i++)
            if (Cameras[i].Target is not null)
                return true;
        return false;
    }

    public void Clear()
    {
        Cameras.Clear();
        Meshes.Clear();
        Lights.Clear();
        Billboards.Clear();
        Ribbons.Clear();
        RibbonPoints.Clear();
        Ahead.Clear();
        Ui.Clear();
    }
}
