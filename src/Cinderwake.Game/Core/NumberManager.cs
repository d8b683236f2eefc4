using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>A scene marker with no behaviour of its own.</summary>
public sealed class NumberManager : Component;
