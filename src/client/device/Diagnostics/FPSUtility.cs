namespace Utility;

/// <summary>Measures the frame rate in periods of half a second. Its owner calls <see cref="Update"/> every frame.</summary>
[Patchable]
public sealed class FPSUtility
{
    public const float fpsMeasurePeriod = 0.5f;

    public int m_FpsAccumulator;
    public float m_FpsNextPeriod;
    public uint currentFps;
    public uint m_nMinFps;
    public uint m_nMaxFps;
    public uint m_nFpsCount;
    public uint m_nTotalFps;

    public void Start() => m_FpsNextPeriod = Time.RealElapsed + fpsMeasurePeriod;

    public void Update()
    {
        m_FpsAccumulator++;
        if (Time.RealElapsed <= m_FpsNextPeriod)
            return;
        currentFps = (uint)(m_FpsAccumulator / fpsMeasurePeriod);
        m_FpsAccumulator = 0;
        Start();
        m_nFpsCount++;
        m_nTotalFps += currentFps;
        m_nMinFps = m_nMinFps == 0 ? currentFps : Math.Min(m_nMinFps, currentFps);
        m_nMaxFps = Math.Max(m_nMaxFps, currentFps);
    }

    /// <summary>Begins a new stretch of statistics; the running period goes on.</summary>
    public void Clean() => m_nFpsCount = m_nTotalFps = m_nMinFps = m_nMaxFps = 0;

    public uint GetMinFps() => m_nMinFps;

    public uint GetMaxFps() => m_nMaxFps;

    public uint GetFpsCount() => m_nFpsCount;

    public uint GetTotalFps() => m_nTotalFps;
}
