/*
 * Takes its source handling and playback from SoundBase without change.
 */
namespace Cinderwake.Core;

public sealed class SoundNPCDeath : SoundBase;
