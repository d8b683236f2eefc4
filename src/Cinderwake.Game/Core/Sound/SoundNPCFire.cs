/*
 * A type of its own over SoundBase, with no added behaviour.
 */
namespace Cinderwake.Core;

public sealed class SoundNPCFire : SoundBase;
