/*
 * Keeps one navigation mesh registered with the engine while the component is enabled. Enabling
 * runs a blocking build request, then the Rebuild routine polls from Start onwards, and both go
 * through UpdateNavMesh, which holds the rate limit. The build box comes from QuantizedBounds, so
 * its centre moves in steps instead of with each small motion of the tracked transform.
 */
using System.Collections;
using System.Numerics;
using Cinderwake.Engine.Navigation;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Battle;

/// <summary>
/// Builds the walkable ground at run time in a box around a tracked transform and rebuilds it at most every 0.5 s,
/// so the walkable area follows the scrolling stage. The stage waits for its first background build.
/// </summary>
public sealed class NavMeshBuilderCom : Component
{
    private const float MinInterval = 0.5f;

    public static NavMeshBuilderCom? Instance { get; private set; }

    static NavMeshBuilderCom() => Core.FreshGame.OnReset(() => Instance = null);

    public Transform? m_Tracked;
    public Vector3 m_Size = new(80f, 20f, 80f);
    private NavMeshData? m_NavMesh;
    private AsyncOperation? m_Operation;
    private NavMeshDataInstance m_Instance;
    private readonly List<NavMeshBuildSource> m_Sources = [];
    private float _lastUpdateTime;

    /// <summary>
    /// Turns true only when Rebuild sees a background build finished; the blocking build in
    /// OnEnable does not set it.
    /// </summary>
    public bool IsReady { get; private set; }

    protected override void OnEnable()
    {
        m_NavMesh = new NavMeshData();
        m_Instance = NavMesh.AddNavMeshData(m_NavMesh);
        m_Tracked ??= Transform;
        UpdateNavMesh(false);
    }

    protected override void OnDisable() => m_Instance.Remove();

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void Start() => StartRoutine(Rebuild());

    private IEnumerator Rebuild()
    {
        Instance = this;
        while (true)
        {
            // Checked before the next update, which may replace m_Operation with a build that is
            // still running.
            if (m_Operation is { IsDone: true })
                IsReady = true;
            UpdateNavMesh(true);
            if (m_Operation is { IsDone: false } running)
                yield return running;
            else
                yield return null;
        }
    }

    public void UpdateNavMesh(bool asyncUpdate)
    {
        var now = Time.Now;
        // A refused call leaves m_Operation as it was, so Rebuild simply asks again next frame.
        if (now - _lastUpdateTime < MinInterval || m_NavMesh is null)
            return;
        NavMesh.CollectSources(m_Sources);
        var (center, size) = QuantizedBounds();
        if (asyncUpdate)
            m_Operation = NavMesh.UpdateNavMeshDataAsync(m_NavMesh, m_Sources, center, size);
        else
            NavMesh.UpdateNavMeshData(m_NavMesh, m_Sources, center, size);
        _lastUpdateTime = now;
    }

    public (Vector3 Center, Vector3 Size) QuantizedBounds()
    {
        var tracked = m_Tracked.IsAlive() ? m_Tracked! : Transform;
        return (Quantize(tracked.Position, 0.1f * m_Size), m_Size);
    }

    /// <summary>
    /// Floors each axis to a multiple of its step, negatives downwards: with the step of 8 that a
    /// size of 80 gives, 13 becomes 8 and -3 becomes -8.
    /// </summary>
    public static Vector3 Quantize(Vector3 v, Vector3 quant) =>
        new(
            MathF.Floor(v.X / quant.X) * quant.X,
            MathF.Floor(v.Y / quant.Y) * quant.Y,
            MathF.Floor(v.Z / quant.Z) * quant.Z
        );
}
