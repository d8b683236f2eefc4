/*
 * Has the same playback as SoundBase, under a separate type.
 */
namespace Cinderwake.Core;

public sealed class SoundWeapShellEject : SoundBase;
