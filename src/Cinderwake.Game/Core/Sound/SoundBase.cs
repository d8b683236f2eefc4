/*
 * Wraps one AudioSource so that pooled objects can be played alike. Play calls Init itself, which
 * finds or adds the source on the first call and returns at once afterwards.
 */
using Cinderwake.Engine.Audio;

namespace Cinderwake.Core;

/// <summary>A pooled sound object: one audio source, routed to the mixer group its template names.</summary>
public class SoundBase : EffectBase
{
    private AudioSource? mSource;

    public AudioSource? _as => mSource;

    public void Init()
    {
        if (mSource != null)
            return;
        mSource = GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        // Swaps the template's group for the same-named one in the manager's mixer, so levels set
        // there reach this source. Without a match the template's group stays.
        var groupName = mSource.OutputGroup?.Name;
        var mixer = SoundManager.Instance?.Mixer;
        if (groupName != null && mixer?.FindGroup(groupName) is { } group)
            mSource.OutputGroup = group;
    }

    public virtual void Play(AudioClip ac, bool is3D = true)
    {
        Init();
        if (!is3D)
        {
            // A one-shot leaves the source's Clip as it was.
            mSource!.PlayOneShot(ac);
            return;
        }
        mSource!.Clip = ac;
        mSource.Play();
    }
}
