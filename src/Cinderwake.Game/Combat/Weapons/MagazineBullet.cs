using System.Numerics;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>
/// The visible magazine beside the raised gun: one model per cartridge in two staggered columns; each shot takes
/// the top one and lifts the rest half a step.
/// </summary>
public sealed class MagazineBullet : Component
{
    public const int GroupCount = 6;

    /// <summary>How far the group models drop while the columns are out of step, in local units.</summary>
    public const float OddGroupDrop = -0.0044f;

    public GameObject? leftBullet;
    public GameObject? rightBullet;

    /// <summary>Vertical distance between two cartridges of one column, in local units.</summary>
    public float distance;
    public GameObject[] sixBullet = [];
    public List<ClassBullet> bullets = [];
    public List<Transform> bulletsPool = [];
    public List<Vector3> originalPos = [];
    public int bulletHead;
    public Animator? animator;
    private Transform? _sonTrans;
    private Vector3 _leftPos;
    private Vector3 _rightPos;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        _sonTrans = Transform.ChildCount > 0 ? Transform.GetChild(0) : Transform;
        _leftPos = leftBullet?.Transform.LocalPosition ?? Vector3.Zero;
        _rightPos = rightBullet?.Transform.LocalPosition ?? Vector3.Zero;
        // The templates take materials of their own before they are cloned, so the clones share them and one
        // tint reaches every cartridge.
        ChangeColor(Vector4.One);
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public void SetCapacity(int capacity)
    {
        if (leftBullet is null || rightBullet is null)
            return;
        leftBullet.SetActive(true);
        rightBullet.SetActive(true);
        if (bulletsPool.Count == 0)
            FillPool(capacity);
        if (capacity >= 2)
            for (var k = 0; k < capacity; k++)
                bullets.Add(
                    new ClassBullet((k % 2 == 0 ? _leftPos : _rightPos) - new Vector3(0f, distance * (k / 2), 0f))
                );
        foreach (var bullet in bullets)
        {
            SetModelPos(bullet, bullet.pos);
            originalPos.Add(bullet.pos);
        }
        UpdateShowGroupBullet();
    }

    private void FillPool(int capacity)
    {
        bulletsPool.Add(leftBullet!.Transform);
        bulletsPool.Add(rightBullet!.Transform);
        for (var i = 0; i < capacity - 2; i++)
        {
            var clone = GameObject.Instantiate(leftBullet, _sonTrans);
            clone.Transform.LocalEulerAngles = leftBullet.Transform.LocalEulerAngles;
            bulletsPool.Add(clone.Transform);
        }
        foreach (var model in bulletsPool)
            model.GameObject.SetActive(false);
    }

    public void ReloadPowerful(int capacity)
    {
        if (_sonTrans is not null)
            for (var i = _sonTrans.ChildCount - 1; i >= 2; i--)
                EngineObject.Destroy(_sonTrans.GetChild(i).GameObject);
        foreach (var bullet in bullets)
            FreeModel(bullet);
        bulletsPool.Clear();
        bulletHead = 0;
        bullets.Clear();
        originalPos.Clear();
        SetCapacity(capacity);
    }

    public void ConsumeAmmo()
    {
        if (bulletHead >= bullets.Count)
            return;
        FreeModel(bullets[bulletHead]);
        for (var i = bulletHead + 1; i < bullets.Count; i++)
        {
            var bullet = bullets[i];
            bullet.pos += new Vector3(0f, distance * 0.5f, 0f);
            if (bullet.model is not null)
                bullet.model.LocalPosition = bullet.pos;
        }
        bulletHead++;
        UpdateShowGroupBullet();
    }

    public void StartReload() => animator?.SetBool("reload", true);

    public void ReloadAmmo()
    {
        animator?.SetBool("reload", false);
        foreach (var bullet in bullets)
            FreeModel(bullet);
        bulletHead = 0;
        for (var i = 0; i < bullets.Count; i++)
        {
            bullets[i].pos = originalPos[i];
            SetModelPos(bullets[i], bullets[i].pos);
        }
        UpdateShowGroupBullet();
    }

    /// <summary>Tints the cartridges (white for the normal look): the two templates and each group model.</summary>
    public void ChangeColor(Vector4 color)
    {
        foreach (var template in new[] { leftBullet, rightBullet })
            if (template?.GetComponentInChildren<MeshRenderer>(true)?.Material is { } material)
                material.Color = color;
        foreach (var group in sixBullet)
            if (group.GetComponentInChildren<MeshRenderer>(true)?.Material is { } material)
                material.Color = color;
    }

    public Transform? AllocateModel()
    {
        if (bulletsPool.Count == 0)
            return null;
        var model = bulletsPool[0];
        bulletsPool.RemoveAt(0);
        model.GameObject.SetActive(true);
        return model;
    }

    public void FreeModel(ClassBullet bullet)
    {
        if (bullet.model is null)
            return;
        bulletsPool.Add(bullet.model);
        bullet.model.GameObject.SetActive(false);
        bullet.model = null;
    }

    public void SetModelPos(ClassBullet bullet, Vector3 pos)
    {
        bullet.model ??= AllocateModel();
        if (bullet.model is not null)
            bullet.model.LocalPosition = pos;
    }

    /// <summary>
    /// Group models stand in for runs of six cartridges when the model has six of them. With an odd head the
    /// columns are half a pair out of step: the runs start one cartridge later and the groups sit a little lower,
    /// and the cartridge at the head, which the first group drew a shot ago, shows on its own.
    /// </summary>
    public void UpdateShowGroupBullet()
    {
        if (sixBullet.Length <= 2)
            return;
        var odd = bulletHead % 2 == 1;
        var first = odd ? bulletHead + 1 : bulletHead;
        var groups = Math.Min(Math.Max(bullets.Count - first, 0) / 6, GroupCount);
        var offset = odd ? new Vector3(0f, OddGroupDrop, 0f) : Vector3.Zero;
        for (var i = 0; i < GroupCount && i < sixBullet.Length; i++)
        {
            sixBullet[i].SetActive(i < groups);
            if (i < groups && sixBullet[i].Transform.ChildCount > 0)
                sixBullet[i].Transform.GetChild(0).LocalPosition = offset;
        }
        if (odd && bulletHead < bullets.Count)
        {
            SetModelPos(bullets[bulletHead], bullets[bulletHead].pos);
            bullets[bulletHead].model?.GameObject.SetActive(true);
        }
        for (var k = first; k < bullets.Count; k++)
        {
            if (k < first + 6 * groups)
                bullets[k].model?.GameObject.SetActive(false);
            else
            {
                SetModelPos(bullets[k], bullets[k].pos);
                bullets[k].model?.GameObject.SetActive(true);
            }
        }
    }
}
