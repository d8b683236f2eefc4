/*
 * Extends SoundBase by a type name, not by behaviour.
 */
namespace Cinderwake.Core;

public sealed class SoundWeapMechanic : SoundBase;
