using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.UI;

/// <summary>
/// A 3D view inside the UI: gives <see cref="Camera"/> a render target of this rectangle's size in screen pixels
/// and shows it in the <see cref="RawImage"/> on the same object. The target is remade when the size changes.
/// </summary>
public sealed class CameraPicture : Component
{
    private RenderTexture? _target;

    public Camera? Camera { get; set; }

    public RenderTexture? Target => _target;

    protected internal override void OnEnable() => Refresh();

    protected internal override void LateUpdate() => Refresh();

    protected internal override void OnCloned(CloneMap map) => _target = null;

    private void Refresh()
    {
        if (Camera is null || Camera.IsDestroyed || Transform is not RectTransform rect || !World.HasCurrent)
            return;
        var scale = UiSystem.Of(World.Current).ScaleFactor;
        var width = Math.Max(1, (int)MathF.Round(rect.Size.X * scale));
        var height = Math.Max(1, (int)MathF.Round(rect.Size.Y * scale));
        if (_target is null || _target.Width != width || _target.Height != height)
            _target = new RenderTexture($"{Name} picture", width, height);
        if (Camera.TargetTexture != _target)
            Camera.TargetTexture = _target;
        var image = GetComponent<RawImage>();
        if (image is not null && image.Texture != _target)
            image.Texture = _target;
    }
}
