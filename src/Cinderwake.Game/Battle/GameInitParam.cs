namespace Cinderwake.Battle;

/// <summary>The parameters of one battle run, shared by every stage of it.</summary>
public sealed class GameInitParam
{
    public int ChapterId;
    public int StepId;
    public bool IsSkipStage;
    public GameInputProperty InputProperty = new();

    /// <summary>The loaded resume file; kept only until the run's first stage has loaded.</summary>
    public GamePlaySerializer? Serializer;

    public GameInitParam() { }

    public GameInitParam(GamePlaySerializer serializer)
    {
        Serializer = serializer;
        ChapterId = serializer.ChapterId;
        StepId = serializer.StepId;
        InputProperty = serializer.InputProperty;
        IsSkipStage = false;
    }

    public int StageId => ChapterId * 1000 + StepId;

    public void ClearSerializer() => Serializer = null;
}
