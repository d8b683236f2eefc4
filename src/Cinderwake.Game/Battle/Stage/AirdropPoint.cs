using Cinderwake.Core;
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

    /// <summary>
    /// Plays the landing clip; its end, an event calling the receiver's "Message" at the clip's length, runs
    /// <paramref name="onFinish"/> once. Without a clip it runs at once.
    /// </summary>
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
        if (clips.GameObject.GetComponent<MessageReceiver>() is not { } receiver)
        {
            receiver = clips.GameObject.AddComponent<MessageReceiver>();
            // Every copy of a crate shares its clip: the end event goes on once, not once a copy for the whole run.
            if (!HasEndEvent(clip))
                clip.AddEvent(clip.Length, nameof(MessageReceiver.Message));
        }
        receiver.OnMessage = _ => Finish();
        if (!clips.Play())
            Finish();
    }

    private static bool HasEndEvent(AnimationClip clip)
    {
        foreach (var e in clip.Events)
            if (e.FunctionName == nameof(MessageReceiver.Message) && e.Time >= clip.Length)
                return true;
        return false;
    }

    private void Finish()
    {
        var finish = OnPlayFinish;
        OnPlayFinish = null;
        finish?.Invoke();
    }
}
