namespace VazUza;

/// <summary>
/// A level label over the warrior or an enemy, drawn on the screen where its owner stands. An enemy's label shrinks
/// with its distance ahead of the warrior and is hidden beyond 80 units.
/// </summary>
[Requires(typeof(Canvas))]
[ExecutionOrder(AfterTheCamera)]
public sealed class CanvasPos : Component
{
    // Placed once the camera has taken this frame's place, so that a label does not trail a frame behind a cut.
    private const int AfterTheCamera = 1100;

    public const float FarthestShown = 80;
    public const float PlayerLabelHeight = 2;
    public const float PlaneDistance = 5;
    private const float ShrinkPerUnit = 1 / FarthestShown;

    // Changes smaller than these are not seen, and are not worth a new mesh.
    private const float UnnoticedPixels = 0.5f;
    private const float Unnoticed = 0.002f;

    // Room kept clear around the flying warrior, so that a label neither touches him nor lags a frame onto him.
    private const float ClearAroundFlight = 24;

    public LayoutRect? text;

    [NotSaved]
    public Canvas? canvas;

    [NotSaved]
    public bool isPlayer;

    [NotSaved]
    public float dis;

    private Enemy? enemy;
    private bool hiddenInFlight;

    /// <summary>The size of an enemy's label at that distance ahead of the warrior.</summary>
    public static float ScaleAt(float distance) => 1 - ShrinkPerUnit * distance;

    /// <summary>
    /// An enemy's label waits hidden for its first late step, which places it or keeps it hidden: one that comes out in
    /// the middle of a frame, as the boss does, would otherwise be drawn once where its text was laid out.
    /// </summary>
    protected override void OnEnable()
    {
        if (text is not null && Owner.GetComponentInParent<PlayerMove>() is null)
            text.Owner.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        canvas = GetComponent<Canvas>();
        canvas!.WorldCamera = this.InScope<SceneMoveFast>()?.MainCamera;
        canvas.PlaneDistance = PlaneDistance;
        isPlayer = Owner.GetComponentInParent<PlayerMove>() is not null;
        enemy = Owner.GetComponentInParent<Enemy>();
        if (enemy is null)
            return;
        var skin = Transform.Parent?.Owner.GetComponentInChildren<SkinnedMeshRenderer>();
        dis = (skin?.Bounds.Size.Y ?? 0) / (enemy.Owner.Name == Enemy.Dragon ? 3 : 1);
    }

    protected override void OnLateFrame()
    {
        if (text is null || Transform.Parent is not { } owner)
            return;
        if (isPlayer)
        {
            Place(owner.Position + text.Up * PlayerLabelHeight);
            return;
        }
        if (enemy is null || this.InScope<GameManagerVazUza>()?.player is not { } warrior)
            return;
        float ahead = enemy.Transform.Position.Z - warrior.Transform.Position.Z;
        bool near = ahead <= FarthestShown;
        if (near)
        {
            Place(enemy.Transform.Position + Vector3.Up * dis);
            var scale = new Vector3(ScaleAt(ahead), ScaleAt(ahead), 0);
            if (Vector3.DistanceSquared(text.LocalScale, scale) > Unnoticed * Unnoticed)
                text.LocalScale = scale;
        }
        // Once out of the way, a label stays out for the rest of the flight, so that it does not blink on and off
        // as the camera swings between its views.
        hiddenInFlight = InFlight(warrior) && (hiddenInFlight || CoversFlying(warrior));
        bool shown = near && !hiddenInFlight;
        if (text.Owner.IsActive != shown)
            text.Owner.SetActive(shown);
    }

    /// <summary>
    /// Whether this label would be drawn over the warrior while a ride carries him through the air. Up there he passes
    /// in front of the next row, whose labels would sit on his body; they come back as soon as he is clear of them, and
    /// he lands with the road's room to read the row before he must steer.
    /// </summary>
    private bool CoversFlying(PlayerMove warrior)
    {
        if (
            !InFlight(warrior)
            || warrior.bodyRender is not { } body
            || this.InScope<SceneMoveFast>()?.MainCamera is not { } camera
            || text is null
        )
            return false;
        var figure = ScreenBox(camera, Corners(FigureBounds(body)));
        var label = Overflowing(ScreenBox(camera, text.WorldCorners));
        return figure.Low.X - ClearAroundFlight < label.High.X
            && label.Low.X < figure.High.X + ClearAroundFlight
            && figure.Low.Y - ClearAroundFlight < label.High.Y
            && label.Low.Y < figure.High.Y + ClearAroundFlight;
    }

    /// <summary>The box that the label's words fill: larger than its rectangle when they spill over it.</summary>
    private (Vector2 Low, Vector2 High) Overflowing((Vector2 Low, Vector2 High) box) =>
        text?.Owner.GetComponent<Label>() is { } words ? Spilled(box, words, text) : box;

    /// <summary>A label's on-screen box grown to the words drawn in it, where they spill over its rectangle.</summary>
    public static (Vector2 Low, Vector2 High) Spilled((Vector2 Low, Vector2 High) box, Label words, LayoutRect rect)
    {
        if (rect.Rect.Width <= 0 || rect.Rect.Height <= 0)
            return box;
        var spill = Vector2.Max(
            Vector2.One,
            new Vector2(words.PreferredWidth / rect.Rect.Width, words.PreferredHeight / rect.Rect.Height)
        );
        var middle = (box.Low + box.High) / 2;
        var half = (box.High - box.Low) * spill / 2;
        return (middle - half, middle + half);
    }

    /// <summary>A tube's or a rail's ride, or any time he is off the ground, as when a tube throws him up.</summary>
    private static bool InFlight(PlayerMove warrior) =>
        warrior.state is PlayerState.Path or PlayerState.Jump || !warrior.IsGround;

    /// <summary>The box of the warrior's whole figure around his body's skin: head, helmet and blades with it.</summary>
    public static Bounds FigureBounds(MeshRenderer body)
    {
        var figure = body.Transform.Parent?.Owner ?? body.Owner;
        var box = body.Bounds;
        foreach (var part in figure.GetComponentsInChildren<MeshRenderer>())
            box = box.Including(part.Bounds);
        return box;
    }

    /// <summary>The screen rectangle that these points of the world cover.</summary>
    public static (Vector2 Low, Vector2 High) ScreenBox(Camera camera, IEnumerable<Vector3> points)
    {
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (var point in points)
        {
            var screen = camera.WorldToScreenPoint(point);
            low = Vector2.Min(low, new Vector2(screen.X, screen.Y));
            high = Vector2.Max(high, new Vector2(screen.X, screen.Y));
        }
        return (low, high);
    }

    /// <summary>The eight corners of a box.</summary>
    public static IEnumerable<Vector3> Corners(Bounds box)
    {
        for (int corner = 0; corner < 8; corner++)
            yield return new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X,
                (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z
            );
    }

    private void Place(Vector3 world)
    {
        if (this.InScope<SceneMoveFast>()?.MainCamera is not { } camera || Transform is not LayoutRect rect)
            return;
        var screen = camera.WorldToScreenPoint(world);
        if (
            rect.TryScreenToLocal(new Vector2(screen.X, screen.Y), canvas?.EventCamera, out var local)
            && Vector2.DistanceSquared(text!.AnchoredPosition, local) > UnnoticedPixels * UnnoticedPixels
        )
            text.AnchoredPosition = local;
    }
}
