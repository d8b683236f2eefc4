using Cinderwake.Engine.Animation;

namespace Cinderwake.Battle.Stage;

/// <summary>Where an airdrop crate comes down; its landing animation calls back once when it ends.</summary>
public sealed class AirdropPoint : SceneScript
{
    public enum AirdropType
    {
        Exploder = 0,
        Skill = 1,
    }

    public AirdropType Type;
    private Action? OnPlayFinish;
    private ClipAnimation? _listening;

    public void Play(Action? onFinish)
    {
        OnPlayFinish = onFinish;
        var clips = GameObject.GetComponentInChildren<ClipAnimation>();
        var clip = clips?.Clip ?? (clips is { ClipCount: > 0 } ? clips.States[^1].Clip : null);
        if (clips is null || clip is null)
        {
            Finish();
            return;
        }
        clips.PlayAutomatically = false;
        clips.Clip = clip;
        if (_listening != clips)
        {
            clips.Finished += OnClipFinished;
            _listening = clips;
        }
        if (!clips.Play())
            Finish();
    }

    private void OnClipFinished(ClipState state) => Finish();

    private void Finish()
    {
        var finish = OnPlayFinish;
        OnPlayFinish = null;
        finish?.Invoke();
    }
}
