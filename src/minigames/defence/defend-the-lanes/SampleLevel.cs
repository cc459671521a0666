namespace ZovoDeruzir;

/// <summary>The older kind of level, with a boss's place, and the point on the ground under its end.</summary>
public sealed class SampleLevel : RuvLevel
{
    public Transform? EndPosTrans;
    public Transform? BossPos;
    public RuvLevel? ruvLevel;
    public bool isRunning;

    public void SetLevel() => LevelShape.SetLevel(Owner);

    public void SetLayer() => LevelShape.SetLayer(Owner);

    public Vector3 GetLevelEndPos()
    {
        var from = EndPosTrans?.Position ?? Vector3.Zero;
        if (World3D.Raycast(new Ray(from, -Vector3.UnitY), out var hit, mask: LayerUtils.GetGroundLayerMask()))
            return hit.Point;
        Log.Error("do not ray the ground!");
        return Vector3.Zero;
    }
}
