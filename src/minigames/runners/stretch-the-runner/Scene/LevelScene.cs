namespace ScaleMan;

/// <summary>
/// The level's scene: shows each lane's runner at its place and size, what has become of the pieces, the box, and
/// the camera behind the player.
/// </summary>
public sealed class LevelScene : Component
{
    public const float RivalLaneX = 6;

    /// <summary>How far in front of a piece's face the camera stops when it would stand inside the piece.</summary>
    public const float CameraClearance = 0.5f;

    public Transform? cameraRig;
    public Material[] PlayerMats = [];
    public Material? MatAi;

    [NotSaved]
    private readonly List<LaneView> lanes = [];

    public static string LaneName(int index) => "Lane_" + index;

    public void Bind(IReadOnlyList<ScaleManMgr> managers, int skin)
    {
        lanes.Clear();
        for (var i = 0; i < managers.Count; i++)
            if (Transform.Find(LaneName(i)) is { } root)
            {
                root.Owner.SetActive(true);
                var material =
                    managers[i].IsAi ? MatAi
                    : skin >= 0 && skin < PlayerMats.Length ? PlayerMats[skin]
                    : null;
                lanes.Add(new LaneView(root, managers[i], material));
            }
        for (var i = managers.Count; Transform.Find(LaneName(i)) is { } unused; i++)
            unused.Owner.SetActive(false);
    }

    public void OpenBox() => lanes.FirstOrDefault()?.OpenBox();

    public void Sync(ScaleManMgr? me, bool rivalLevel)
    {
        foreach (var lane in lanes)
            lane.Sync(Time.Delta, cameraRig?.Position);
        if (me is null || cameraRig is null)
            return;
        var runner = me.Player;
        var s = runner._sliderValue;
        var at = new Vector3(0, runner.y, runner.z);
        var offset = rivalLevel
            ? new Vector3(RivalLaneX / 2, 9, -15)
            : new Vector3(0.75f * s - 0.25f, (runner._water ? 5 * s + 2 : 5 * s + 1) + 2, -(20 * s + 6));
        var look = rivalLevel ? at + new Vector3(RivalLaneX / 2, 0, 6) : at + new Vector3(0, 3.9f * s * 0.5f, 4);
        var t = Math.Clamp(4 * Time.UnscaledDelta, 0, 1);
        cameraRig.Position = ClearOfPieces(runner.lane, runner.z, Vector3.Lerp(cameraRig.Position, at + offset, t));
        cameraRig.Rotation = Quaternion.Slerp(
            cameraRig.Rotation,
            Quaternion.LookRotation(look - cameraRig.Position),
            t
        );
    }

    /// <summary>
    /// A camera that would stand in a piece that the runner has passed, as in a low doorway's lintel behind a small
    /// runner, comes forward to the piece's far face, as a camera's collider would take it: the screen never fills
    /// with the piece just as the runner comes out to what lies beyond.
    /// </summary>
    private static Vector3 ClearOfPieces(Lane lane, float runnerZ, Vector3 eye)
    {
        foreach (var solid in lane.solids)
            if (
                solid.active
                && solid.z1 <= runnerZ
                && eye.Z > solid.z0 - CameraClearance
                && eye.Z < solid.z1 + CameraClearance
                && eye.Y > solid.bottom - CameraClearance
                && eye.Y < solid.top + CameraClearance
            )
                eye.Z = solid.z1 + CameraClearance;
        return eye;
    }
}
