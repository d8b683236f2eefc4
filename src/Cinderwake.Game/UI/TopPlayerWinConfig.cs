namespace Cinderwake.UI;

/// <summary>What a screen asks of the top bar while it is shown; one record per view, kept with its template.</summary>
public sealed class TopPlayerWinConfig
{
    /// <summary>The screen wants the currency bar; pop-ups shown outside a battle set it on their first show.</summary>
    public bool IsActiveTopPlayer;

    /// <summary>The bar's player-info and buy buttons work while this screen owns the bar.</summary>
    public bool IsActiveRoleInfo;

    public ViewName ViewName = ViewName.None;

    public ViewLayer ViewLayer = ViewLayer.Base;

    public TopPlayerWinConfig Copy() => (TopPlayerWinConfig)MemberwiseClone();
}
