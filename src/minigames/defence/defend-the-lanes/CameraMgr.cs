namespace ZovoDeruzir;

/// <summary>Moves the main camera between the placement view and the battle view, and shakes it.</summary>
public sealed class CameraMgr : RuvMonoSingleton<CameraMgr>
{
    private const float BlendSeconds = 1;

    public Camera? camMain;
    public Vector3 position = new(0, 20, -12);

    [NotSaved]
    public float CamCellStateZoom,
        CamGameStateZoom,
        CamBossStateZoom,
        CamYAngleInCellZoom,
        CamYAngleInBattleZoom;

    [NotSaved]
    private float fromZoom,
        toZoom,
        fromPitch,
        toPitch,
        blend = BlendSeconds;

    public void Init(GameSetting setting)
    {
        (CamCellStateZoom, CamGameStateZoom, CamBossStateZoom) = (
            setting.CamCellStateZoom,
            setting.CamGameStateZoom,
            setting.CamBossStateZoom
        );
        (CamYAngleInCellZoom, CamYAngleInBattleZoom) = (setting.CamYAngleInCellZoom, setting.CamYAngleInBattleZoom);
        CellState();
    }

    public void CellState() => BlendTo(CamCellStateZoom, CamYAngleInCellZoom);

    public void BattleState() => BlendTo(CamGameStateZoom, CamYAngleInBattleZoom);

    public void ResetCam()
    {
        CellState();
        camMain?.Transform.Position = position;
    }

    protected override void OnFrame()
    {
        if (camMain is null || blend >= BlendSeconds)
            return;
        blend = Math.Min(BlendSeconds, blend + Time.Delta);
        float share = blend / BlendSeconds;
        camMain.FieldOfView = fromZoom + (toZoom - fromZoom) * share;
        float pitch = fromPitch + (toPitch - fromPitch) * share;
        camMain.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * MathF.PI / 180);
    }

    private void BlendTo(float zoom, float pitch)
    {
        if (camMain is null)
            return;
        (fromZoom, toZoom) = (camMain.FieldOfView, zoom);
        (fromPitch, toPitch) = (toPitch == 0 ? pitch : toPitch, pitch);
        blend = 0;
    }
}
