using System.Collections;
using Krin.Java;

public enum GPS_STATE
{
    NONE = 1,
    READY,
    LOCATING,
    SUC,
    FAIL,
    TIMEOUT,
    NOT_ENABLE_BY_USER,
}

/// <summary>Obtains one fix of the device's position; scripts poll its state.</summary>
[Patchable]
public sealed class GPS : Component
{
    private const float AccuracyMetres = 100;
    private const int PatienceSeconds = 5;

    public GPS_STATE m_state = GPS_STATE.NONE;

    private Vector2 m_v2LatLng;
    private int stops;

    /// <summary>Only readies the component: <see cref="Start"/>, or its first frame, begins the locating.</summary>
    public void StartGPS() => m_state = GPS_STATE.READY;

    public void Start()
    {
        if (m_state != GPS_STATE.READY)
            return;
        m_state = GPS_STATE.LOCATING;
        StartRoutine(StartGPSService());
    }

    public IEnumerator StartGPSService()
    {
        if (Location.Service is not { IsEnabledByUser: true } service)
        {
            m_state = GPS_STATE.NOT_ENABLE_BY_USER;
            yield break;
        }

        service.Start(AccuracyMetres, updateDistance: AccuracyMetres);
        int stopsBefore = stops;
        int waits = 0;
        for (; service.Status == LocationStatus.Initializing && waits < PatienceSeconds; waits++)
        {
            yield return Wait.Seconds(1);
            if (stops != stopsBefore)
                yield break;
        }

        m_state =
            waits == PatienceSeconds ? GPS_STATE.TIMEOUT
            : service.Status == LocationStatus.Failed ? GPS_STATE.FAIL
            : GPS_STATE.SUC;
        if (IsSuc())
            m_v2LatLng = service.LastFix;
    }

    public void StopGPS()
    {
        stops++;
        m_state = GPS_STATE.NONE;
        Location.Service?.Stop();
    }

    public bool IsFinished() => m_state >= GPS_STATE.SUC;

    public bool IsSuc() => m_state == GPS_STATE.SUC;

    /// <summary>Latitude and longitude of the last fix, in degrees.</summary>
    public Vector2 GetLatLng() => m_v2LatLng;

    protected override void OnFirstFrame() => Start();
}
