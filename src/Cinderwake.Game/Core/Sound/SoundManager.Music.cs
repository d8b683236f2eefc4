using Cinderwake.Data;
using Cinderwake.Engine.Audio;

namespace Cinderwake.Core;

public sealed partial class SoundManager
{
    public const float BossFadeSeconds = 1f;
    public const float LowPassFadeSeconds = 1f;

    /// <summary>The two mixer levels in dB: off, on.</summary>
    private static readonly float[] mVolumeRang = [Off, On];

    /// <summary>Music low-pass cutoff in Hz: filtered, open.</summary>
    private static readonly float[] mCutofffreqRange = [1000f, 22000f];

    /// <summary>Effects low-pass cutoff in Hz: filtered, open.</summary>
    private static readonly float[] mLowHpCutoffreqRange = [3000f, 22000f];

    private static float MusicFiltered => mCutofffreqRange[0];
    private static float SfxFiltered => mLowHpCutoffreqRange[0];
    private static float Open => mCutofffreqRange[1];

    private AudioSource? mHallBGM;
    private AudioSource? mGameBGM0;
    private AudioSource? mGameBGM1;
    private string mGameBGM0Path = "";
    private string mGameBGM1Path = "";
    private bool mIsEnterBossGame;
    private Timer? mBgmCycle;

    public bool IsBossMode => mIsEnterBossGame;

    public void PlayHallBGM()
    {
        UpdateMusicAndSoundToggle();
        if (mHallBGM != null)
            Stop(SoundName.HallBGM, mHallBGM);
        mHallBGM = Play(SoundName.HallBGM);
    }

    public void PreloadGameBGM(int chapterId)
    {
        // A stage loaded straight after another finds that one's layers still looping, its cycle armed and its levels
        // where its end left them: they go as they do on leaving a battle, or each stage would add its music to the
        // last's.
        ExitGame();
        Stop(SoundName.HallBGM, mHallBGM);
        mHallBGM = null;
        var row = GameConfigManager.Instance.CfgChapter.Get(chapterId);
        if (row == null)
        {
            Log.Error("no chapter row for the battle music: " + chapterId);
            return;
        }
        mGameBGM0Path = row.bgm0;
        mGameBGM1Path = row.bgm1;
        mGameBGM0 = string.IsNullOrEmpty(mGameBGM0Path) ? null : Play(mGameBGM0Path);
        mGameBGM1 = string.IsNullOrEmpty(mGameBGM1Path) ? null : Play(mGameBGM1Path);
        mGameBGM0?.Stop();
        mGameBGM1?.Stop();
    }

    public void PlayNormalGameBGM()
    {
        mIsEnterBossGame = false;
        mGameBGM0?.Play();
        mGameBGM1?.Play();
        ArmCycle();
        SetMixerParam("BGM1Volume", Off);
    }

    // Only one cycle runs: arming again cancels the one before.
    private void ArmCycle()
    {
        TimerManager.Instance?.CancelTimer(mBgmCycle);
        mBgmCycle = mGameBGM0?.Clip is { } clip ? TimerManager.Live.Register(clip.Length, OnGameBGM0Complte) : null;
    }

    /// <summary>
    /// Both layers go round together every layer-0 length. The cycle counts game time, which a pause stops and each
    /// frame rounds up, while the looping layers run on the sound clock: restarting a layer that still sounds would
    /// throw the music back by the difference, a skip on every turn and a jump to the top after every pause. So a
    /// sounding layer 0 loops on and the boss layer is put in step with it; a layer that has stopped starts again
    /// from the top.
    /// </summary>
    public void OnGameBGM0Complte()
    {
        mBgmCycle = null;
        if (mGameBGM0 == null)
            return;
        if (!mGameBGM0.IsPlaying)
        {
            mGameBGM0.Play();
            mGameBGM1?.Stop();
        }
        if (mGameBGM1 != null)
        {
            if (!mGameBGM1.IsPlaying)
                mGameBGM1.Play();
            mGameBGM1.Time = mGameBGM0.Time;
        }
        ArmCycle();
    }

    public void PlayBossGameBGM()
    {
        if (mGameBGM0 is not { IsPlaying: true })
            PlayNormalGameBGM();
        mIsEnterBossGame = true;
        Fade("BGM1Volume", On, BossFadeSeconds);
    }

    public void PlayBossDeadGameBGM()
    {
        mIsEnterBossGame = false;
        SetMixerParam("BGM1Volume", Off);
    }

    public void PlayGamePlayerDead()
    {
        SetMixerParam("BGM0Volume", Off);
        SetMixerParam("BGM1Volume", Off);
    }

    public void PlayGamePlayerRevive()
    {
        SetMixerParam("BGM0Volume", On);
        if (mIsEnterBossGame)
            SetMixerParam("BGM1Volume", On);
    }

    public void ExitGame()
    {
        TimerManager.Instance?.CancelTimer(mBgmCycle);
        mBgmCycle = null;
        Stop(mGameBGM0Path, mGameBGM0);
        if (mGameBGM1 != null)
            Stop(mGameBGM1Path, mGameBGM1);
        SetMixerParam("BGM0Volume", On);
        SetMixerParam("BGM1Volume", On);
        mGameBGM0 = null;
        mGameBGM1 = null;
    }

    public void PlayLowpassDown() => Fade("MusicCutoff", MusicFiltered, LowPassFadeSeconds);

    public void PlayLowPassUp()
    {
        if (mConfig?.BGM0 == null)
            return;
        Fade("MusicCutoff", Open, LowPassFadeSeconds);
    }

    public void PlaySFXLowPassDown()
    {
        Fade("SFXCutoff", SfxFiltered, LowPassFadeSeconds);
        PlayLowpassDown();
    }

    public void PlaySFXLowPassUp()
    {
        Fade("SFXCutoff", Open, LowPassFadeSeconds);
        PlayLowPassUp();
    }
}
