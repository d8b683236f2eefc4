namespace Cinderwake.Idle;

/// <summary>How the hall mini-battle starts; nothing reads the chapter and step today.</summary>
public sealed class MiniGameInitParam
{
    public int ChapterId;
    public int StepId;
}
