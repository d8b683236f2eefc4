namespace Cinderwake.BattleUI.Skills;

/// <summary>The window whose slots spin: it counts the reels still turning and says whether picks are taken.</summary>
public interface ISkillReelHost
{
    /// <summary>Reels still spinning; picks wait for it to fall below 1.</summary>
    int TouchLockNum { get; }

    /// <summary>Picks and the refresh are accepted.</summary>
    bool CanTouch { get; }

    /// <summary>A pick's clip is playing; nothing else is taken until it ends.</summary>
    bool IsPickPlaying { get; set; }

    /// <summary>One reel stopped; the last one runs the window's after-spin step.</summary>
    void SetTouchUnLock();

    /// <summary>A slot's pick has finished its clip.</summary>
    void OnClickSkillItem(int id);
}
