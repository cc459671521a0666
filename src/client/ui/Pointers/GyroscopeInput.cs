/*
 * Multiplies the gyroscope's rotation rate by the frame time and hands the three angles to one
 * callback.
 */
namespace Krin.UI;

/// <summary>Reports how far the device turned in each frame.</summary>
[Patchable]
public class GyroscopeInput : Component
{
    public bool m_IsEnable;
    public Action<float, float, float>? onGetGyroscopeInput;

    public void Update()
    {
        var turn = Gyroscope.RotationRate * Time.Delta;
        if (m_IsEnable)
            onGetGyroscopeInput?.Invoke(turn.X, turn.Y, turn.Z);
    }

    /// <summary>
    /// Sensor and flag switch together; clearing only the flag silences the callback.
    /// </summary>
    protected override void OnEnable() => Gyroscope.Enabled = m_IsEnable = true;

    protected override void OnDisable() => Gyroscope.Enabled = m_IsEnable = false;

    protected override void OnFrame() => Update();
}
