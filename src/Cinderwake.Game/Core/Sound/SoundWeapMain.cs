/*
 * Relies on SoundBase for everything; its type is the difference.
 */
namespace Cinderwake.Core;

public sealed class SoundWeapMain : SoundBase;
