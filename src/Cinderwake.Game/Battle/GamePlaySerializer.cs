namespace Cinderwake.Battle;

/// <summary>The battle resume file.</summary>
public sealed partial class GamePlaySerializer
{
    public int ChapterId;
    public int StepId;
    public int SceneId;
    public float CurHp;
    public GameInputProperty InputProperty = new();
}
