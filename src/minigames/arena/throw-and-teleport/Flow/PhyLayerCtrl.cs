namespace DeduzoviRodudi;

/// <summary>
/// Gives the world the game's physics for as long as it lives: the five layer pairs apart and the weak gravity. The
/// gravity that it found comes back when it goes; the pairs stay apart, for the entry puts them back at the close.
/// </summary>
public sealed class PhyLayerCtrl : Component
{
    /// <summary>The world's gravity as this component found it.</summary>
    public Vector3 orgGravity;

    protected override void OnCreate()
    {
        GameLayers.KeepApart(true);
        orgGravity = World2D.Settings.Gravity;
        World2D.Gravity = DeduzoviRodudiEnter.GameGravity;
    }

    protected override void OnDestroy() => World2D.Gravity = orgGravity.XY;
}
