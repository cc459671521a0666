namespace RadiVoduz;

/// <summary>A car on four wheel colliders: all four drive while the screen is held after the drawing phase.</summary>
public sealed class CarCtrl : Component, IWheelsPart
{
    /// <summary>The front wheels' steering; nothing turns them, so they stay straight.</summary>
    public float angle;
    public float moveSpeed;
    public WheelCollider? leftF;
    public WheelCollider? leftB;
    public WheelCollider? rightF;
    public WheelCollider? rightB;
    public Transform? model_leftF;
    public Transform? model_leftB;
    public Transform? model_rightF;
    public Transform? model_rightB;

    [NotSaved]
    public Body? rig;

    private GameManager? manager;

    public void Join(WheelsRace race) => manager = race.Manager;

    protected override void OnCreate() => rig = Owner.GetComponent<Body>();

    protected override void OnFrame() => WheelsControl_Update();

    public void WheelsControl_Update()
    {
        var driving = manager is { isDrawing: false } && Input.PointerHeld;
        var torque = driving ? moveSpeed : 0;
        foreach (var front in new[] { leftF, rightF })
            front?.SteerAngle = angle;
        foreach (var wheel in new[] { leftB, rightB, leftF, rightF })
            wheel?.MotorTorque = torque;
        WheelsModel_Update(model_leftF, leftF);
        WheelsModel_Update(model_leftB, leftB);
        WheelsModel_Update(model_rightF, rightF);
        WheelsModel_Update(model_rightB, rightB);
    }

    /// <summary>The model takes the wheel collider's world pose.</summary>
    public void WheelsModel_Update(Transform? model, WheelCollider? wheel) => WheelColCtrl.Follow(model, wheel);
}
