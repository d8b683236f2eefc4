using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>
/// The full-screen black image under the UI camera that the battle fades in and out between stages. It holds back
/// touches while it darkens or stays black; while it clears, the screen coming back under it takes them.
/// </summary>
public sealed class LoadingMask : Singleton<LoadingMask>
{
    public const float FadeSeconds = 0.5f;
    public const string MaskName = "Mask";

    private Image? MaskImage;

    public override void Init()
    {
        var camera = GameObject.FindWithTag(PanelManager.GuiCameraTag);
        var mask = camera?.Transform.Find(MaskName);
        MaskImage = mask?.GameObject.GetComponent<Image>();
    }

    public bool CanFade => MaskImage is not null && MaskImage.IsAlive();

    public void ShowImmediately()
    {
        if (!CanFade)
            return;
        MaskImage!.GameObject.SetActive(true);
        MaskImage.RaycastTarget = true;
        SetOpacity(1f);
    }

    /// <summary>Fades from clear to black in 0.5 s of game frames, then calls back.</summary>
    public void Show(Action? cb)
    {
        if (!CanFade)
            return;
        MaskImage!.GameObject.SetActive(true);
        MaskImage.RaycastTarget = true;
        SetOpacity(0f);
        Fade(remaining => 1f - Math.Clamp(remaining / FadeSeconds, 0f, 1f), cb, deactivate: false);
    }

    /// <summary>Fades from black to clear in 0.5 s, hides the mask, then calls back.</summary>
    public void Hide(Action? cb)
    {
        if (!CanFade)
            return;
        MaskImage!.RaycastTarget = false;
        SetOpacity(1f);
        Fade(remaining => Math.Clamp(remaining / FadeSeconds, 0f, 1f), cb, deactivate: true);
    }

    private void Fade(Func<float, float> opacityAt, Action? cb, bool deactivate)
    {
        var remaining = FadeSeconds;
        Ticker.Tickable? tick = null;
        tick = delta =>
        {
            remaining -= delta;
            SetOpacity(opacityAt(remaining));
            if (remaining > 0f)
                return;
            Ticker.EndTick(tick!);
            if (deactivate && CanFade)
                MaskImage!.GameObject.SetActive(false);
            cb?.Invoke();
        };
        Ticker.BeginTick(tick);
    }

    private void SetOpacity(float alpha)
    {
        if (CanFade)
            MaskImage!.Color = new System.Numerics.Vector4(0f, 0f, 0f, alpha);
    }
}
