/*
 * A separate component type whose playback is wholly that of SoundBase.
 */
namespace Cinderwake.Core;

public sealed class SoundImpact : SoundBase;
