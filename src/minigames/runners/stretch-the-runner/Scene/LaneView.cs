namespace ScaleMan;

/// <summary>Shows one lane: its runner, and its pieces as the runner leaves them.</summary>
public sealed class LaneView
{
    public const string RunnerName = "Runner";
    public const string BoxName = "Box";
    public const string PiecePrefix = "Piece_";

    /// <summary>The car of a rolling car's piece, which rolls away from its release strip.</summary>
    public const string CarName = "Car";

    /// <summary>The plank of a seesaw's piece, turning on its hinge.</summary>
    public const string PlankName = "Plank";

    /// <summary>The runner's figure, and its body, which wears the skin or the rival's colours.</summary>
    public const string FigureName = "Figure";
    public const string BodyPath = FigureName + "/Rig/Body";

    /// <summary>The arrow over the player's runner, kept at one size on the screen however far the camera is.</summary>
    public const string MarkerName = "You";

    // A share of the distance to the eye, so that the arrow stands about thirty pixels tall.
    private const float MarkerSize = 0.04f;
    private const float MarkerGap = 1.2f;

    private const float DropSpeed = 6;
    private const float CarSlide = 4;

    private readonly Transform root;
    private readonly Transform runner;
    private readonly Transform? figure;
    private readonly PlayerAniCom? animations;
    private readonly Transform? marker;
    private readonly RunnerBody body;
    private readonly ScaleManMgr manager;
    private readonly List<(Obstacle Piece, Transform View, Vector3 Start)> pieces = [];

    public LaneView(Transform root, ScaleManMgr manager, Material? material)
    {
        (this.root, this.manager) = (root, manager);
        runner = root.Require(RunnerName);
        figure = runner.Find(FigureName);
        animations = runner.Owner.GetComponentInChildren<PlayerAniCom>();
        body = runner.Owner.RequireComponent<RunnerBody>();
        marker = root.Find(MarkerName);
        marker?.Owner.SetActive(!manager.IsAi);
        body.Bind(manager.Player, root.Find(LaneVolumes.Name), root.Find(LaneBodies.Name));
        if (material is not null && runner.Find(BodyPath)?.Owner.GetComponent<MeshRenderer>() is { } skin)
            skin.SharedMaterial = material;
        var obstacles = manager.Player.lane.obstacles;
        for (var i = 0; i < obstacles.Count; i++)
            if (root.Find(PiecePrefix + i) is { } view)
                pieces.Add((obstacles[i], view, view.LocalPosition));
    }

    public void OpenBox() => root.Find(BoxName)?.Owner.GetComponent<Box>()?.Succ();

    /// <param name="eye">Where the camera is, if the lane's arrow should be sized for it.</param>
    public void Sync(float dt, Vector3? eye = null)
    {
        var player = manager.Player;
        body.Place();
        figure?.LocalPosition = new Vector3(0, player.BodyLift, 0);
        animations?.PlayerAni(player.animation);
        PlaceMarker(player, eye);
        // A wall is struck where the runner's chest meets it.
        var struckAt = runner.Position + new Vector3(0, PlayerController.Height * player.Size / 2, 0);
        foreach (var (piece, view, start) in pieces)
            Show(piece, view, start, dt, struckAt);
    }

    private void PlaceMarker(PlayerController player, Vector3? eye)
    {
        if (marker is null || manager.IsAi || eye is not { } from)
            return;
        float size = MarkerSize * Vector3.Distance(from, runner.Position);
        float top = PlayerController.Height * player.Size + player.BodyLift;
        marker.Position = runner.Position + new Vector3(0, top + MarkerGap * size + size, 0);
        marker.LocalScale = new Vector3(size);
    }

    /// <summary>A wall in bits, a fallen bridge, a car shoved off, a crate in its pit.</summary>
    private static void Show(Obstacle piece, Transform view, Vector3 start, float dt, Vector3 struckAt)
    {
        switch (piece.kind)
        {
            case ObstacleKind.Bricks when piece.done:
                view.Owner.GetComponent<Bricks>()?.Strick(struckAt);
                view.Find("Bits")?.Owner.SetActive(true);
                break;
            case ObstacleKind.Bridge when piece.done:
                view.LocalPosition += Vector3.Down * DropSpeed * dt;
                break;
            case ObstacleKind.Car:
                view.LocalPosition = start + new Vector3(piece.done ? CarSlide : 0, 0, piece.pushed);
                break;
            case ObstacleKind.RollingCar when view.Find(CarName) is { } car:
                car.LocalPosition = new Vector3(
                    0,
                    piece.done ? -Lane.CarHeight : 0,
                    Lane.CarFrom + Lane.CarLength / 2 + piece.pushed
                );
                break;
            case ObstacleKind.Seesaw or ObstacleKind.MotorSeesaw when view.Find(PlankName) is { } plank:
                plank.LocalRotation = Quaternion.Euler(piece.angle, 0, 0);
                break;
            case ObstacleKind.Crate:
                view.LocalPosition = piece.done
                    ? start + new Vector3(0, -Lane.CrateSize, 6)
                    : start + new Vector3(0, 0, piece.pushed);
                break;
        }
    }
}
