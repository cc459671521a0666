namespace ZudaVevoze;

/// <summary>
/// The cutting control, on "Cutter2D", whose children are the pieces. A cut is one straight stroke from press to
/// release, shown as a line while held. It splits every piece that it crosses from edge to edge; the new pieces slide a
/// little apart, carrying their animals. A stroke too short, or one that splits nothing, is not counted; the latter is
/// told so on the hint line.
/// </summary>
public sealed class SliceController : Component
{
    /// <summary>A stroke shorter than this many screen pixels is dropped.</summary>
    public const float ShortestStroke = 40;

    /// <summary>
    /// How far, in the world's units (about 20 pixels), a stroke reaches past where it was pressed and let go: a finger
    /// that lands or lifts just inside a shape's edge still means to cross it.
    /// </summary>
    public const float FingerReach = 0.2f;

    /// <summary>The level's animals, in the order in which the level made them.</summary>
    public List<SceneObject> mAnimals = [];

    /// <summary>The line shown while a stroke is held.</summary>
    public LineRenderer? strokeLine;

    /// <summary>Copied and played where a piece falls apart; inactive itself.</summary>
    public SceneObject? cutEffect;

    /// <summary>Where the pieces must stay in the world's plane.</summary>
    public Rect area = new(-3.5f, -6, 7, 10.6f);

    /// <summary>Seconds that the new pieces of a cut take to slide apart.</summary>
    public const float PartSeconds = 0.45f;

    private readonly List<(Transform Moved, Vector3 From, Vector3 To)> parting = [];
    private float partedFor;

    private Vector2? pressedAt;
    private LevelEnter? level;
    private GameContext? context;

    /// <summary>The level's own camera, through which strokes are seen.</summary>
    private Camera? View => level?.mCamera ?? Camera.Main;

    /// <summary>The pieces in child order.</summary>
    public IEnumerable<SlicePiece> Pieces =>
        Enumerable
            .Range(0, Transform.ChildCount)
            .Select(i => Transform.GetChild(i).Owner.GetComponent<SlicePiece>())
            .OfType<SlicePiece>()
            .Where(piece => piece.IsAlive);

    /// <summary>The pieces and animals as the solver and the cut see them.</summary>
    public SliceBoard Board() =>
        new(
            Pieces.Select(piece => piece.WorldOutline),
            mAnimals.Select(animal => Flat(animal.Transform.Position)),
            area
        );

    /// <summary>Readies every piece of the level for cutting, and finds the level's animals again.</summary>
    public void Init(LevelEnter owner, GameContext? opening)
    {
        (level, context) = (owner, opening);
        foreach (var piece in Pieces)
            Collide(piece);
        var root = owner.Transform;
        mAnimals =
        [
            .. Enumerable
                .Range(0, root.ChildCount)
                .Select(i => root.GetChild(i).Owner)
                .Where(child => child.Name.Contains("Animal", StringComparison.Ordinal)),
        ];
        EndStroke();
        owner.battleView?.ShowHowTo();
        // A plan across the whole board, dropped: the first plan loads the cutting code, which the player's first cut
        // would otherwise wait for.
        Board().Plan(area.Min, area.Max);
    }

    /// <summary>Cuts along the stroke; true when it split a piece, which then counts.</summary>
    public bool Cut(Vector2 from, Vector2 to)
    {
        FinishParting();
        var cut = Board().Plan(from, to);
        if (!cut.SplitsAny)
            return false;
        var pieces = Pieces.ToArray();
        foreach (var split in cut.Splits.Reverse())
            Replace(pieces[split.Piece], split);
        foreach (var (animal, shift) in cut.Moves)
            Part(mAnimals[animal].Transform, shift);
        level?.mSoundManager?.PlaySlicer();
        // The level judges where everything comes to rest; the slide itself only shows the way there.
        level?.AddDrawCount();
        StartParting();
        return true;
    }

    protected override void OnFrame()
    {
        StepParting();
        if (level is not { TakesCuts: true } || context is not { IsPaused: false })
        {
            EndStroke();
            return;
        }
        var pointer = Input.MousePosition;
        if (Input.PointerPressed)
        {
            pressedAt = pointer;
            level?.mSoundManager?.PlayClick();
        }
        if (pressedAt is not { } start)
            return;
        ShowStroke(start, pointer);
        if (Input.PointerReleased || !Input.PointerHeld)
        {
            EndStroke();
            if (Vector2.Distance(start, pointer) >= ShortestStroke && View is { } camera)
                Judge(Reaching(Flat(camera.ScreenToWorldPoint(start)), Flat(camera.ScreenToWorldPoint(pointer))));
        }
    }

    /// <summary>Cuts along the stroke drawn from press to release, lengthened at both ends by a finger's reach.</summary>
    private bool Reaching(Vector2 from, Vector2 to)
    {
        var reach = Vector2.Normalize(to - from) * FingerReach;
        return Cut(from - reach, to + reach);
    }

    /// <summary>A stroke long enough to be meant as a cut, but which split nothing, is told so on the hint line.</summary>
    private void Judge(bool cut)
    {
        if (cut)
            level?.battleView?.ShowHowTo();
        else
            level?.battleView?.ShowMissedCut();
    }

    private void ShowStroke(Vector2 from, Vector2 to)
    {
        if (strokeLine is null || View is not { } camera)
            return;
        strokeLine.Enabled = true;
        strokeLine.SetPositions([Near(camera.ScreenToWorldPoint(from)), Near(camera.ScreenToWorldPoint(to))]);
    }

    private void EndStroke()
    {
        pressedAt = null;
        strokeLine?.Enabled = false;
    }

    private void Replace(SlicePiece old, PieceSplit split)
    {
        var place = Transform.WorldToLocal;
        int index = old.Transform.SiblingIndex;
        foreach (var (part, shift) in split.Parts.Zip(split.Shifts))
        {
            var made = new SceneObject(old.Owner.Name, Transform);
            made.Transform.LocalPosition = Vector3.Zero;
            made.Transform.SiblingIndex = index++;
            var piece = made.AddComponent(
                new SlicePiece
                {
                    outline = Array.ConvertAll(part, corner => Flat(Vector3.Transform(new Vector3(corner, 0), place))),
                    color = old.color,
                    material = old.material,
                }
            );
            Part(made.Transform, shift);
            Collide(piece);
            if (cutEffect?.Instantiate(Transform.Parent) is { } effect)
            {
                effect.Transform.Position = Near(new Vector3(Polygon2D.Centroid(part), 0));
                effect.SetActive(true);
            }
        }
        old.Owner.DestroyNow();
    }

    /// <summary>Puts a piece or an animal where the cut moves it, and remembers where it slides from.</summary>
    private void Part(Transform moved, Vector2 shift)
    {
        var from = moved.Position;
        moved.Position = from + new Vector3(shift, 0);
        parting.Add((moved, from, moved.Position));
    }

    private void StartParting()
    {
        partedFor = 0;
        foreach (var (moved, from, _) in parting)
            moved.Position = from;
    }

    private void StepParting()
    {
        if (parting.Count == 0)
            return;
        partedFor += Time.Delta;
        if (partedFor >= PartSeconds)
        {
            FinishParting();
            return;
        }
        float along = Ease.OutQuad.Evaluate(partedFor / PartSeconds);
        foreach (var (moved, from, to) in parting)
            if (moved.Owner.IsAlive)
                moved.Position = Vector3.Lerp(from, to, along);
    }

    /// <summary>Every piece and animal of the last cut at its resting place.</summary>
    private void FinishParting()
    {
        foreach (var (moved, _, to) in parting)
            if (moved.Owner.IsAlive)
                moved.Position = to;
        parting.Clear();
    }

    private static void Collide(SlicePiece piece) =>
        piece.Owner.GetOrAddComponent<PolygonCollider2D>().Points = piece.outline;

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    // In front of the pieces and the animals.
    private static Vector3 Near(Vector3 point) => point with { Z = -2 };
}
