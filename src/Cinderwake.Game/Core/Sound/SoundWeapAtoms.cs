/*
 * Carries no behaviour beyond the source handling of SoundBase.
 */
namespace Cinderwake.Core;

public sealed class SoundWeapAtoms : SoundBase;
