/*
 * Uses the playback of SoundBase as it stands.
 */
namespace Cinderwake.Core;

public sealed class SoundWeapShellBounce : SoundBase;
