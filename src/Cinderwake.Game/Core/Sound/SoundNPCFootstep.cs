/*
 * Leaves source setup and playback entirely to SoundBase.
 */
namespace Cinderwake.Core;

public sealed class SoundNPCFootstep : SoundBase;
