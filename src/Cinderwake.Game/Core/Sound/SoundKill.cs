/*
 * Behaves exactly as SoundBase does, under a type of its own.
 */
namespace Cinderwake.Core;

public sealed class SoundKill : SoundBase;
