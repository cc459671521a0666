namespace CardLanes;

/// <summary>A unit's health bar, turned toward the camera; it turns gold while the unit is about to rise in rank.</summary>
public sealed class HpBarControl : Component
{
    public Image? hpbar;
    public Image? hpBg;
    public Camera? camera;
    public Color warnColour = new(1, 0.8f, 0.1f, 1);

    private Color? usualColour;

    protected override void OnFirstFrame() => camera = this.Battle()?.gameCamera;

    public void SetBar(float hp, float maxHp) => hpbar?.FillAmount = maxHp > 0 ? hp / maxHp : 0;

    public void ResetBar() => hpbar?.FillAmount = 1;

    /// <summary>Shows, or stops showing, that the unit is about to rise in rank.</summary>
    public void Warn(bool rising)
    {
        if (hpbar is null)
            return;
        usualColour ??= hpbar.Color;
        hpbar.Color = rising ? warnColour : usualColour.Value;
    }

    public bool IsWarning => hpbar is not null && usualColour is { } usual && hpbar.Color != usual;

    protected override void OnLateFrame()
    {
        if (camera is null)
            return;
        var facing = Quaternion.LookRotation(camera.Transform.Forward, camera.Transform.Up);
        hpbar?.Transform.Rotation = facing;
        hpBg?.Transform.Rotation = facing;
    }
}
