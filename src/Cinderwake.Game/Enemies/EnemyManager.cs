namespace Cinderwake.Enemies;

// TODO: the enemy framework's spawning; until then a stage has no enemies and its fixed count is done at once.
public class EnemyManager
{
    public bool IsFixedCountFinish { get; protected set; } = true;

    public virtual void Init() { }

    public virtual void Uninit() { }

    public virtual void LoadChapterEnemy(int chapterId) { }

    public virtual int GenerateEnemyList(int libId, float fixedTime) => 0;

    public virtual void StartSpawnEnemy(Action callback) => callback();

    public virtual void Tick(float dt) { }
}
