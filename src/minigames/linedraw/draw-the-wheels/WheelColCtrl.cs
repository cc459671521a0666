namespace RadiVoduz;

/// <summary>A pair of wheel colliders, left and right, that drive a cart in car mode; their wheels show where they are.</summary>
public sealed class WheelColCtrl : Component
{
    public WheelCollider? leftCol;
    public WheelCollider? rightCol;
    public Transform? leftM;
    public Transform? rightM;

    /// <summary>Motor torque of both wheels.</summary>
    public void WheelsControl_Update(float moveSpeed)
    {
        leftCol?.MotorTorque = moveSpeed;
        rightCol?.MotorTorque = moveSpeed;
    }

    /// <summary>Brake torque of both wheels.</summary>
    public void WheelsControl_Brake(float brakeSpeed)
    {
        leftCol?.BrakeTorque = brakeSpeed;
        rightCol?.BrakeTorque = brakeSpeed;
    }

    protected override void OnFrame()
    {
        Follow(leftM, leftCol);
        Follow(rightM, rightCol);
    }

    /// <summary>A wheel's model takes its collider's world pose.</summary>
    public static void Follow(Transform? model, WheelCollider? wheel)
    {
        if (model is null || wheel is null)
            return;
        wheel.GetWorldPose(out var position, out var rotation);
        (model.Position, model.Rotation) = (position, rotation);
    }
}
