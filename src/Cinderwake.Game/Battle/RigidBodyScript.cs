using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle;

// TODO: binds a fallen body to the scrolling ground of the vehicle modes.
public sealed class RigidBodyScript : Component;
