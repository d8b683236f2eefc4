/*
 * Inherits all its playback from SoundBase and differs by type alone.
 */
namespace Cinderwake.Core;

public sealed class SoundHitIndication : SoundBase;
