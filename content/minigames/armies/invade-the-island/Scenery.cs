namespace Krin.Content.InvadeTheIsland;

/// <summary>The island's pieces, buildings and barricades, the boats, and the effects and shots.</summary>
internal static class Scenery
{
    /// <summary>The barricades' area, which the soldiers' agents leave out of their masks.</summary>
    public const int WallArea = 3;

    private const float BuildingSize = 4;

    /// <summary>A unit block of sand with grass on top, which levels scale; it is ground to walk on.</summary>
    public static Template Block(string name, Color top, Color side) =>
        new Model()
            .Box((1, 0.04f, 1), top, (0, 0.48f, 0))
            .Box((1, 0.96f, 1), side, (0, -0.02f, 0))
            .ToTemplate(name)
            .With(new BoxCollider(), new NavSource())
            .Staged();

    /// <summary>
    /// The high cliff at the back of the island: layered rock in warm greys, with boulders jutting from its faces.
    /// Levels stretch the unit block to <see cref="CliffSize"/>, so its pieces are laid out in that size.
    /// </summary>
    public static Template Rock()
    {
        var cliff = new Model();
        var size = CliffSize;
        void Piece(Mesh shape, Color color, Vector3 at, Vector3 across, Vector3 turn = default) =>
            cliff.Add(shape, color, at / size, turn, across / size);

        Piece(Shapes.Box(Vector3.One, 0.04f), CliffRock.Darker(0.2f), Vector3.Zero, size - new Vector3(0.4f, 0, 0.4f));
        // Bands of rock, each a little out of or into the face, so the cliff reads as layers laid down.
        var bands = new[] { 0.1f, 0.22f, 0.14f, 0.26f, 0.12f, 0.2f };
        var bottom = -size.Y / 2;
        for (var i = 0; i < bands.Length; i++)
        {
            var height = bands[i] * size.Y;
            var inset = i % 2 * 0.5f;
            var color = i % 2 == 0 ? CliffRock : CliffRock.Darker(0.2f);
            Piece(
                Shapes.Box(Vector3.One, 0.3f),
                color,
                new Vector3(0, bottom + height / 2, 0),
                new Vector3(size.X - inset, height, size.Z - inset)
            );
            bottom += height;
        }
        var lump = Shapes.Ball(sides: 6).Faceted();
        var random = new RandomStream(21);
        foreach (var face in CliffFaces)
            for (var i = 0; i < face.Count; i++)
            {
                var along = random.Range(-0.42f, 0.42f);
                var up = random.Range(-0.45f, 0.4f) * size.Y;
                var across = random.Range(1.6f, 3.2f);
                var at =
                    face.Normal * (face.Depth - across * 0.15f) + face.Along * along * face.Width + Vector3.Up * up;
                Piece(
                    lump,
                    CliffRock.Lighter(random.Range(0f, 0.18f)),
                    at,
                    new Vector3(across, across * random.Range(0.8f, 1.4f), across),
                    new Vector3(random.Range(0, 360f), random.Range(0, 360f), 0)
                );
            }
        for (var i = 0; i < 6; i++)
        {
            var across = random.Range(1.5f, 3f);
            Piece(
                lump,
                CliffRock.Lighter(0.08f),
                new Vector3(random.Range(-0.35f, 0.35f) * size.X, size.Y / 2, random.Range(-0.4f, 0.4f) * size.Z),
                new Vector3(across, across * 0.6f, across),
                new Vector3(0, random.Range(0, 360f), 0)
            );
        }
        return cliff.ToTemplate("Rock").With(new BoxCollider(), new NavSource()).Staged();
    }

    /// <summary>The size that levels give the cliff.</summary>
    public static Vector3 CliffSize => new(8, Levels.CliffHeight, 20);

    private static readonly Color CliffRock = Color.Hex(0x9C8F80);

    /// <summary>The faces that show: towards the sea and the two ends.</summary>
    private static (Vector3 Normal, Vector3 Along, float Depth, float Width, int Count)[] CliffFaces =>
        [
            (-Vector3.Right, Vector3.Forward, CliffSize.X / 2, CliffSize.Z, 16),
            (Vector3.Forward, Vector3.Right, CliffSize.Z / 2, CliffSize.X, 6),
            (-Vector3.Forward, Vector3.Right, CliffSize.Z / 2, CliffSize.X, 6),
        ];

    public static Template Ramp() =>
        new Model()
            .Box((1, 1, 1), Palette.Wood, bevel: 0.05f)
            .ToTemplate("Ramp")
            .With(new BoxCollider(), new NavSource())
            .Staged();

    /// <summary>Marks a piece of the island as stage, which takes the scene's stage materials.</summary>
    private static Template Staged(this Template piece) =>
        piece.With(
            new SceneResItem { mResType = EResType.Stage, mRenderers = [piece.RequireComponent<MeshRenderer>()] }
        );

    public static Template Palm() => Props.Tree(Palette.Leaf).ToTemplate("Palm").Scaled(4);

    public static Template Building(EBuildingType type)
    {
        var (name, model) = type switch
        {
            EBuildingType.Home => ("Home", Props.Tower(Palette.Red)),
            EBuildingType.Solider => ("Camp", Props.House(Palette.Orange)),
            _ => ("Gold", new Model().Add(Props.House(Palette.Bark)).Add(Props.Coin(), (0, 1.1f, 0.4f), scale: 1.5f)),
        };
        return new Template(name)
            .With(
                new BuildingBehaviour { mBuildingType = type },
                new NavObstacle { Size = new(BuildingSize, 6, BuildingSize), Center = new(0, 3, 0) }
            )
            .WithChildren(model.ToTemplate("Model").Scaled(BuildingSize * 0.8f));
    }

    /// <summary>A unit wall of stakes across a way, which levels scale to its size.</summary>
    public static Template Wall()
    {
        var stakes = new Model();
        for (var i = 0; i < 6; i++)
            stakes.Cylinder(0.16f, 1, Palette.Wood.Darker(i % 2 * 0.1f), (0, 0.5f, -0.42f + i * 0.17f), sides: 6);
        stakes.Box((0.3f, 0.12f, 1), Palette.Bark, (0, 0.7f, 0));
        var barricade = new Barricade { mHeadHeight = 1.2f };
        var wall = new Template("Wall")
            .With(
                barricade,
                new NavVolume
                {
                    Size = Vector3.One,
                    Center = new(0, 0.5f, 0),
                    Area = WallArea,
                },
                // Found by the search for a barricade across a soldier's way; nothing bumps into it.
                new BoxCollider
                {
                    Size = Vector3.One,
                    Center = new(0, 0.5f, 0),
                    IsTrigger = true,
                }
            )
            .WithChildren(stakes.ToTemplate("Stakes").At(0, -0.5f, 0));
        return wall;
    }

    /// <summary>A boat that sails with up to four units, its deck and gangway ground to walk on once it has landed.</summary>
    public static Template BattleBoat()
    {
        const float GangwayEnd = 13.5f;
        var hull = new Model()
            .Box((5, 1.2f, 10), Palette.Wood, (0, -0.2f, 0), bevel: 0.3f)
            .Box((4.4f, 0.1f, 9.4f), Palette.Wood.Lighter(0.2f), (0, 0.42f, 0))
            .Box((1.2f, 0.12f, GangwayEnd - 5), Palette.Bark, (0, 0.3f, (GangwayEnd + 5) / 2))
            .Cylinder(0.12f, 5, Palette.Bark, (0, 2.5f, -1))
            .Add(Props.Flag(Palette.Blue), (0, 5, -1), scale: 1.5f);
        var deck = new Template("Deck").With(
            new BoxCollider
            {
                Size = new(4.4f, 0.4f, GangwayEnd + 4.7f),
                Center = new(0, 0.1f, (GangwayEnd - 4.7f) / 2),
            },
            new NavSource()
        );
        return new Template("Battle Boat")
            .With(
                new BattleBoat
                {
                    mPosArr =
                    [
                        new(-1.1f, 0.5f, -2.5f),
                        new(1.1f, 0.5f, -2.5f),
                        new(-1.1f, 0.5f, 2),
                        new(1.1f, 0.5f, 2),
                    ],
                }
            )
            .WithChildren(hull.ToTemplate("Hull"), deck);
    }

    /// <summary>
    /// What a drop on one place of a quay boat reaches: a little past the middle of the deck each way, so that the
    /// four places overlap there and a card dropped at the deck's very middle, where the guide's finger leads it,
    /// lands on a place instead of slipping between them.
    /// </summary>
    private static readonly Vector3 PlaceReach = new(2.4f, 0.4f, 4.7f);

    /// <summary>Small enough that the guide's line over the buttons passes between two boats' padlocks.</summary>
    private const float PadlockScale = 0.45f;

    /// <summary>A boat at the quay with four places, a green flag when usable and a lock when not.</summary>
    public static Template QuayBoat(out EmbattleBoat boat)
    {
        boat = new EmbattleBoat();
        var hull = new Model()
            .Box((5, 1.2f, 10), Palette.Wood, (0, -0.2f, 0), bevel: 0.3f)
            .Box((4.4f, 0.1f, 9.4f), Palette.Wood.Lighter(0.2f), (0, 0.42f, 0));
        var places = new[] { (-1.1f, -2.5f), (1.1f, -2.5f), (-1.1f, 2f), (1.1f, 2f) };
        var slots = places
            .Select(
                (place, index) =>
                    new Template($"Slot{index}")
                        .At(place.Item1, 0.5f, place.Item2)
                        .With(new EmbattleSlot(), new BoxCollider { Size = PlaceReach, IsTrigger = true })
                        .OnLayer(GameDefine.LAYER_EMBATTLE_SLOT)
            )
            .ToArray();
        // A usable boat shows its flag and the pads of its places; a locked one takes no soldier, and shows neither.
        var open = new Template("Unlocked").WithChildren([
            Props.Flag(Palette.Green).ToTemplate("Flag").At(0, 0.5f, 4.2f).Scaled(2),
            .. places.Select(place => PlacePad().At(place.Item1, 0.46f, place.Item2)),
        ]);
        var locked = new Model()
            .Box((3, 2.4f, 0.4f), Palette.Slate, (0, 1.2f, 0), bevel: 0.2f)
            .Ring(0.8f, 0.25f, Palette.Slate, (0, 2.6f, 0))
            .ToTemplate("Locked")
            .At(0, 0.6f, 0)
            .Scaled(PadlockScale);
        // Marks the place over which a dragged soldier would land.
        var marker = new Model()
            .Ring(1.2f, 0.18f, Palette.Yellow, (0, 0.1f, 0))
            .ToTemplate("Selected")
            .Shadowless()
            .Inactive();
        (boat.mSlotArr, boat.mLockGo, boat.mUnlockGo, boat.mSelectedGo) = (
            [.. slots.Select(slot => slot.RequireComponent<EmbattleSlot>())],
            locked,
            open,
            marker
        );
        return new Template("Quay Boat")
            .With(boat)
            .WithChildren([hull.ToTemplate("Hull"), open, locked, marker, .. slots]);
    }

    /// <summary>
    /// The pad of one place on a quay boat's deck, so that the four places show, and which of them are still free: a
    /// card dropped on a place that holds a soldier sends that soldier back to the hand.
    /// </summary>
    private static Template PlacePad() =>
        new Model()
            .Box((1.9f, 0.04f, 3.9f), Palette.Sand.Lighter(0.35f), bevel: 0.02f)
            .Box((1.5f, 0.05f, 3.5f), Palette.Wood.Lighter(0.3f))
            .ToTemplate(PlacePadName)
            .Shadowless();

    public const string PlacePadName = "Place";

    public static Template Arrow() =>
        new Model()
            .Rod((0, 0, -0.6f), (0, 0, 0.6f), 0.05f, Palette.Bark)
            .Cone(0.12f, 0.3f, Palette.Steel, (0, 0, 0.6f), (90, 0, 0))
            .ToTemplate("Arrow")
            .Scaled(1.5f)
            .With(new ArrowFire { mSpeed = 36 })
            .WithChildren(new Template("Trail").At(0, 0, -0.6f).With(ArrowTrail()));

    /// <summary>A short pale streak that fades behind the arrow's tail.</summary>
    private static TrailRenderer ArrowTrail()
    {
        var trail = new TrailRenderer
        {
            Lifetime = 0.25f,
            MinVertexDistance = 0.2f,
            Material = new Material(Model.Matte) { Color = Palette.White },
            StartColor = Palette.White.WithAlpha(0.8f),
            EndColor = Palette.White.WithAlpha(0),
        };
        (trail.StartWidth, trail.EndWidth) = (0.12f, 0);
        return trail;
    }

    public static Template Bullet() =>
        new Model().Ball((0.25f, 0.25f, 0.5f), Palette.Ink).ToTemplate("Bullet").With(new HunterBullet { mSpeed = 60 });

    public static Template FireBall(Template hit) =>
        new Template("Fire Ball")
            .With(new FireMageBall { mSpeed = 22, mHitRes = hit })
            .WithChildren(
                new Model().Ball(0.7f, Palette.Orange).ToTemplate("Ball").Shadowless(),
                Effects.Fire("Flame", 1.5f)
            );

    public static Template IceBall(Template hit) =>
        new Template("Ice Ball")
            .With(new IceManBall { mSpeed = 22, mHitRes = hit })
            .WithChildren(
                new Model().Ball(0.7f, Palette.Water.Lighter(0.4f)).ToTemplate("Ball").Shadowless(),
                Effects.Sparkle("Frost", Palette.White, 1.5f, loops: true)
            );
}
