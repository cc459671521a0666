namespace CardLanes;

/// <summary>A unit's health bar, turned toward the camera.</summary>
public sealed class HpBarControl : Component
{
    public Image? hpbar;
    public Image? hpBg;
    public Camera? camera;

    protected override void OnFirstFrame() => camera = this.Battle()?.gameCamera;

    public void SetBar(float hp, float maxHp) => hpbar?.FillAmount = maxHp > 0 ? hp / maxHp : 0;

    public void ResetBar() => hpbar?.FillAmount = 1;

    protected override void OnLateFrame()
    {
        if (camera is null)
            return;
        var facing = Quaternion.LookRotation(camera.Transform.Forward, camera.Transform.Up);
        hpbar?.Transform.Rotation = facing;
        hpBg?.Transform.Rotation = facing;
    }
}
