namespace Cinderwake.Combat;

/// <summary>A multi-part boss whose body can be hurt once its side weapons are gone (stage 1 and up).</summary>
public interface IBossStage
{
    int StageNum { get; }
}
