namespace VoVididOv;

/// <summary>Puts the side walls at the left and right edges of the main camera's view; the game's flow does not call it.</summary>
public class CAirWallAdjust : RuvMono
{
    public SceneObject? AirWallRight,
        AirWallLeft;

    [NotSaved]
    public Vector2 StartPos,
        EndPos;

    public void SetAirWallBound()
    {
        if (Camera.Main is not { } camera)
            return;
        StartPos = camera.ViewportToWorldPoint(Vector3.Zero).XY;
        EndPos = camera.ViewportToWorldPoint(Vector3.One).XY;
        if (AirWallRight != null)
            AirWallRight.Transform.Position = AirWallRight.Transform.Position with { X = EndPos.X };
        if (AirWallLeft != null)
            AirWallLeft.Transform.Position = AirWallLeft.Transform.Position with { X = StartPos.X };
    }
}

/// <summary>The same wall fitter, under the other name that levels use for it.</summary>
public sealed class SpillAirWallAdjust : CAirWallAdjust;
