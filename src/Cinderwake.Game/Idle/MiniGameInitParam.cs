namespace Cinderwake.Idle;

/// <summary>How the hall mini-battle starts.</summary>
public sealed class MiniGameInitParam { }
