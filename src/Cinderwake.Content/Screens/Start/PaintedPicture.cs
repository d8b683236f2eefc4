using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Time = Cinderwake.Engine.Timing.Time;

namespace Cinderwake.Content.Screens.Start;

/// <summary>
/// A picture painted on a worker while the screen is already up: until it is ready the image shows its plain
/// colour, then the picture fades in over it.
/// </summary>
public sealed class PaintedPicture : Component
{
    private const float FadeSeconds = 0.3f;

    private float _shown = -1f;

    public string Path { get; set; } = "";

    protected override void Update()
    {
        if (GetComponent<Image>() is not { } image)
            return;
        if (_shown < 0f)
        {
            if (!Assets.IsCached(Path))
                return;
            image.Sprite = Assets.Load<Sprite>(Path);
            _shown = 0f;
        }
        _shown += Time.UnscaledDeltaTime;
        var t = Math.Clamp(_shown / FadeSeconds, 0f, 1f);
        image.Color = System.Numerics.Vector4.Lerp(Palette.Ink, System.Numerics.Vector4.One, t);
        if (t >= 1f)
            Enabled = false;
    }
}
