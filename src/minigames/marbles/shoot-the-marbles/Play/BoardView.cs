/*
 * Mirrors a MarbleBoard in scene objects and turns the pointer into aims, shots and swaps. Build
 * lays out the fixed scenery once; after that, each running frame takes input, lets the board
 * step, then calls Show, which matches pictures to the board's balls by marble id. Burst and Fall
 * answer the board's events in between and drop pictures at once. Two dictionaries hold the
 * pictures, one for balls in chains and one for shots in flight, and a picture moves from the
 * second to the first when its shot joins a chain.
 */
namespace Krin.MiniGames.Marbles;

/// <summary>Shows the board: the tracks and holes, the rolling balls, the shots and the shooter; and aims it.</summary>
public sealed class BoardView : Component
{
    // How quickly a ball's picture catches up with its place, so that an inserted ball slides in.
    private const float Catching = 18f;
    public const float SwapRadius = 0.55f;
    private const float TrackWidth = 0.56f;
    private const float EdgeWidth = 0.7f;
    private const int TrackOrder = 1;
    private const int HoleOrder = 2;
    private const int MarbleOrder = 5;
    private const int ShotOrder = 6;
    private const int GateOrder = 7;
    private const float CameraDistance = 10f;

    public Camera? boardCamera;
    public List<Sprite> ballSprites = [];
    public Sprite? holeSprite;

    /// <summary>Covers the start of a track, so that the balls roll out from under it.</summary>
    public Sprite? gateSprite;
    public Color trackColour = Color.White;
    public Color edgeColour = Color.Black;
    public Transform? shooter;
    public SpriteRenderer? loadedBall;
    public SpriteRenderer? nextBall;

    /// <summary>A burst for each colour, played where a ball is cleared.</summary>
    public List<Template> bursts = [];
    public Template? fallEffect;

    /// <summary>
    /// Keyed by marble id. A shot must keep its id when it enters a chain, or Adopt cannot find its
    /// picture.
    /// </summary>
    private readonly Dictionary<int, Transform> marbles = [];
    private readonly Dictionary<int, Transform> shots = [];
    private bool isAiming;

    public Vector2 ToBoard(Vector2 screen) =>
        boardCamera != null ? boardCamera.ScreenToWorldPoint(screen, CameraDistance).AsVector2() : screen;

    public Vector2 ToScreen(Vector2 board) =>
        boardCamera != null ? boardCamera.WorldToScreenPoint(new Vector3(board, 0)).AsVector2() : board;

    public void Build(MarbleBoard board)
    {
        foreach (var chain in board.Chains)
        {
            // The wider line leaves a border of (0.7 - 0.56) / 2 = 0.07 on either side of the
            // track.
            Line("Edge", chain.Track, EdgeWidth, edgeColour);
            Line("Track", chain.Track, TrackWidth, trackColour);
            Picture("Hole", holeSprite, chain.Track.Points[^1], HoleOrder);
            Picture("Gate", gateSprite, chain.Track.Points[0], GateOrder);
        }
        if (shooter != null)
            shooter.Position = new Vector3(board.Shooter, 0);
    }

    /// <summary>Pressing aims, releasing shoots; releasing on the shooter swaps its two balls.</summary>
    public void TakeInput(MarbleBoard board)
    {
        // Only a press that began off the interface sets isAiming, so a release after pressing a
        // button neither shoots nor swaps.
        var point = ToBoard(Input.MousePosition);
        if (Input.PointerPressed)
            isAiming = !EventSystem.IsPointerOverObject();
        if (!isAiming)
            return;
        board.AimAt(point);
        if (!Input.PointerReleased)
            return;
        isAiming = false;
        if (Vector2.Distance(point, board.Shooter) < SwapRadius)
            board.Swap();
        else
            board.FireAt(point);
    }

    public void Show(MarbleBoard board, float elapsed)
    {
        // The share of the remaining gap closed this frame, whatever the frame rate: at 1/60 s it
        // is 1 - e^-0.3, about 0.26, and two such frames close as much as one of 1/30 s.
        float catching = 1f - MathF.Exp(-Catching * elapsed);
        var seen = new HashSet<int>();
        foreach (var chain in board.Chains)
        foreach (var marble in chain.Balls.Where(MarbleChain.IsOnTrack))
        {
            seen.Add(marble.Id);
            var target = chain.PositionOf(marble);
            // A new picture starts on its target, while an adopted shot starts where it flew and
            // slides in from there.
            var ball = marbles.GetValueOrDefault(marble.Id) ?? (marbles[marble.Id] = Adopt(marble, target));
            ball.Position = Vector3.Lerp(ball.Position, new Vector3(target, 0), catching);
            // Rolling without slipping: the angle is distance over radius, so one diameter
            // travelled turns the ball by 2 radians, clockwise for the minus sign.
            ball.LocalRotation = Spin(-marble.Distance / (MarbleChain.Diameter / 2));
        }
        // Balls that are no longer on a track lose their pictures too. The list is completed
        // first, as Forget changes the dictionary it is read from.
        foreach (int gone in marbles.Keys.Except(seen).ToList())
            Forget(marbles, gone);
        // Must follow the loop over the chains: run earlier, it would destroy the picture of a
        // shot that has just joined a chain before Adopt could take it over.
        ShowShots(board);
        ShowShooter(board);
    }

    public void Burst(MarbleChain chain, IReadOnlyList<Marble> run)
    {
        foreach (var marble in run)
        {
            if (marble.Colour < bursts.Count)
                Effect(bursts[marble.Colour], chain.PositionOf(marble));
            // A ball cleared before Show has adopted it still has its picture among the shots;
            // nothing happens here then, and ShowShots removes it.
            Forget(marbles, marble.Id);
        }
    }

    public void Fall(MarbleChain chain, Marble marble)
    {
        if (fallEffect != null)
            Effect(fallEffect, chain.Track.Points[^1]);
        Forget(marbles, marble.Id);
    }

    private void ShowShots(MarbleBoard board)
    {
        foreach (var shot in board.Shots)
            (
                shots.GetValueOrDefault(shot.Id) ?? (shots[shot.Id] = Ball(shot.Colour, shot.Position, ShotOrder))
            ).Position = new Vector3(shot.Position, 0);
        foreach (int gone in shots.Keys.Except(board.Shots.Select(shot => shot.Id)).ToList())
            Forget(shots, gone);
    }

    private void ShowShooter(MarbleBoard board)
    {
        // Unturned, the shooter points up: an aim of (0, 1) gives 0, and (1, 0) gives a quarter
        // turn clockwise.
        if (shooter != null)
            shooter.LocalRotation = Spin(MathF.Atan2(board.Aim.Y, board.Aim.X) - MathF.PI / 2);
        loadedBall?.Sprite = SpriteOf(board.Loaded);
        nextBall?.Sprite = SpriteOf(board.Next);
    }

    /// <summary>A shot that went into a chain goes on as that chain's ball.</summary>
    private Transform Adopt(Marble marble, Vector2 target)
    {
        // Taking the entry out of shots hands the picture over, so ShowShots no longer destroys
        // it.
        if (!shots.Remove(marble.Id, out var shot) || shot == null)
            return Ball(marble.Colour, target);
        shot.Owner.GetComponent<SpriteRenderer>()!.SortingOrder = MarbleOrder;
        return shot;
    }

    private Transform Ball(int colour, Vector2 at, int order = MarbleOrder) =>
        Picture("Ball", SpriteOf(colour), at, order);

    private Sprite? SpriteOf(int colour) => colour < ballSprites.Count ? ballSprites[colour] : null;

    private Transform Picture(string name, Sprite? sprite, Vector2 at, int order)
    {
        var picture = new SceneObject(name);
        picture.Transform.SetParent(Transform, keepWorldPose: false);
        picture.Transform.Position = new Vector3(at, 0);
        picture.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
        return picture.Transform;
    }

    private void Line(string name, Track track, float width, Color colour)
    {
        var line = new SceneObject(name);
        line.Transform.SetParent(Transform, keepWorldPose: false);
        var renderer = line.AddComponent(new LineRenderer { Rounded = true, SortingOrder = TrackOrder });
        renderer.SetWidth(width);
        renderer.SetColor(colour);
        renderer.SetPositions([.. track.Points.Select(point => new Vector3(point, 0))]);
    }

    private void Effect(Template effect, Vector2 at) =>
        effect.Instantiate(Transform).Transform.Position = new Vector3(at, -0.5f);

    private static void Forget(Dictionary<int, Transform> views, int id)
    {
        // An unknown id is passed over, since an event and Show may both drop the same ball.
        if (views.Remove(id, out var view) && view != null)
            view.Owner.Destroy();
    }

    private static Quaternion Spin(float radians) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);
}
