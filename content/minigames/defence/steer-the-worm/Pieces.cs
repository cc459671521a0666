/*
 * Builds the objects a worm level is made of: walls, crates, food, the exit, the hazards, the
 * worm's parts and its ghost. The building methods make a new template at each call, while Stroke,
 * PartTemplate and GhostPart are built on first use, kept, and handed out as the same inactive
 * object. Child templates are made first, because the game components are then given references to
 * the children's renderers and transforms. The order constants settle what draws over what:
 * pieces, then their outlines, the ghost, the worm and its facial features.
 */
using static Krin.Content.Palette;

namespace Krin.Content.SteerTheWorm;

/// <summary>The templates of the pieces that a level is made of.</summary>
internal static class Pieces
{
    /// <summary>
    /// Ghost parts draw at 8, two below this, so the worm covers its ghost while both still cover
    /// the pieces at 4 and their outlines at 5.
    /// </summary>
    public const int WormOrder = 10;
    private const int FeatureOrder = 60;
    private const int PieceOrder = 4;
    private const int PebblesPerBlock = 2;
    /// <summary>
    /// The front of a wall block: 10 deep and centred at z 2, it runs from -3 to 7.
    /// </summary>
    private const float FaceZ = -3;
    private const float CrateFace = -0.375f;
    /// <summary>
    /// A crate's mesh stands at z 1.5 and is scaled by 1.18, so its face lies at 1.5 - 0.375 *
    /// 1.18, about 1.06. Spikes at 1.4 are therefore behind it; changing Box's scale or depth means
    /// checking this again.
    /// </summary>
    private const float BehindCrate = 1.4f;
    private static readonly Color Line = Ink.WithAlpha(0.85f);

    /// <summary>
    /// One shared instance serves as the line prefab of walls and boxes, so a change made to it
    /// reaches both.
    /// </summary>
    public static LineRenderer Stroke =>
        field ??= new Template("Stroke")
            .With(
                new LineRenderer
                {
                    StartColor = Line,
                    EndColor = Line,
                    SortingOrder = PieceOrder + 1,
                }
            )
            .Inactive()
            .RequireComponent<LineRenderer>();

    /// <summary>
    /// The turf is present in every wall but switched off. Its top, 0.45 + 0.07 = 0.52, is level
    /// with the block's top, 0.02 + 0.5.
    /// </summary>
    public static Template Wall(Color colour, int seed) =>
        new Template("Wall")
            .With(new Wall { lineRendererPrefab = Stroke })
            .WithChildren(
                Pebbles(new Model().Box((1, 1, 10), colour, (0, 0.02f, 2), bevel: 0.06f), colour, seed)
                    .ToTemplate("Block"),
                Tufts(new Model().Box((1, 0.14f, 10), Grass, (0, 0.45f, 2), bevel: 0.04f), seed)
                    .ToTemplate("Turf")
                    .Inactive()
            );

    /// <summary>A wall whose top is open to the sky wears grass.</summary>
    public static Template Ground(Color colour, int seed)
    {
        // Finds the turf by its child name, so "Turf" must stay the same here and in Wall.
        var wall = Wall(colour, seed);
        wall.Child("Turf").SetActive(true);
        return wall;
    }

    /// <summary>A few stones set in the block's face, placed by the cell so that no two blocks side by side match.</summary>
    private static Model Pebbles(Model block, Color colour, int seed)
    {
        // The same seed gives the same stones. The order of the draws (size, shade, x, y) matters
        // too: adding or moving one changes the look of the blocks.
        var random = new Random(seed);
        for (int n = 0; n < PebblesPerBlock; n++)
        {
            float size = 0.16f + 0.12f * (float)random.NextDouble();
            var shade = random.Next(2) == 0 ? colour.Darker(0.22f) : colour.Lighter(0.12f);
            float x = -0.32f + 0.64f * (float)random.NextDouble();
            // Centres run from -0.34 up to just under 0.26, which keeps them below the turf's
            // underside at 0.38.
            float y = -0.34f + 0.6f * (float)random.NextDouble();
            block.Ball((size, size * 0.7f, 0.08f), shade, (x, y, FaceZ));
        }
        return block;
    }

    /// <summary>The crate's face split into planks by dark seams, with a nail at each corner of the frame.</summary>
    private static Model Planked(Model crate)
    {
        // The seams and nails are added to the model that was passed in, which is returned only
        // for chaining. Two seams make three planks, and the nested loops below give 2 * 2 = 4
        // nails.
        var seam = Wood.Darker(0.4f);
        foreach (float y in new[] { 0.29f, 0.51f })
            crate.Box((0.66f, 0.018f, 0.01f), seam, (0, y, CrateFace), bevel: 0);
        foreach (float x in new[] { -0.33f, 0.33f })
        foreach (float y in new[] { 0.06f, 0.74f })
            crate.Ball((0.05f, 0.05f, 0.03f), Steel, (x, y, CrateFace - 0.06f));
        return crate;
    }

    /// <summary>Blades of grass along the front of the turf.</summary>
    private static Model Tufts(Model turf, int seed)
    {
        // Offset by one so that the grass does not repeat the random sequence that placed the
        // pebbles of the same cell.
        var random = new Random(seed + 1);
        // Each step is between 0.12 and 0.22, so a turf gets from four to eight blades.
        for (float x = -0.42f; x < 0.45f; x += 0.12f + 0.1f * (float)random.NextDouble())
            turf.Cone(0.05f, 0.1f + 0.06f * (float)random.NextDouble(), Grass.Lighter(0.1f), (x, 0.51f, FaceZ));
        return turf;
    }

    public static Template Box()
    {
        // Seams and nails are symmetrical about y 0.4 in the crate's own space. The offsets bring
        // that height to 0.18 - 0.66 + 0.4 * 1.18 = -0.008, so the crate sits centred on its cell.
        var mesh = Planked(Props.Crate());
        var look = mesh.ToTemplate("Mesh").Scaled(1.18f).At(0, -0.66f, 1.5f);
        var visual = new Template("Visual").At(0, 0.18f, 0).WithChildren(look);
        return new Template("Box")
            .With(
                new Box
                {
                    render = look.RequireComponent<MeshRenderer>(),
                    renderParent = visual.Transform,
                    lineRendererPrefab = Stroke,
                }
            )
            .WithChildren(visual);
    }

    public static Template Food()
    {
        // The look starts with the meat sprite; the component holds both sprites beside the
        // renderer that shows them.
        var look = Looks.Meat.ToTemplate("Look", PieceOrder);
        return new Template("Food")
            .With(
                new Food
                {
                    render = look.RequireComponent<SpriteRenderer>(),
                    rou = Looks.Meat,
                    yugan = Looks.Fish,
                }
            )
            .WithChildren(look);
    }

    /// <summary>The arrow that points the way to an exit beyond the edge of the screen.</summary>
    public static Template ExitPointer()
    {
        // Only the arrow is inactive; the parent carrying ExitArrow stays active and keeps the
        // arrow's transform.
        var arrow = Looks.ExitArrow.ToTemplate("Exit Arrow", PieceOrder + 6).At(0, 0, -1).Inactive();
        return new Template("Exit Pointer").With(new ExitArrow { arrow = arrow.Transform }).WithChildren(arrow);
    }

    public static Template Exit() =>
        new Template("Exit").With(new WinPort()).WithChildren(Looks.Exit.ToTemplate("Look", PieceOrder));

    /// <summary>Set back behind a crate's face, so that a crate pushed into the pit plainly covers the blades.</summary>
    public static Template Spikes() =>
        new Template("Spikes")
            .With(new Dici())
            .WithChildren(Looks.Spikes.ToTemplate("Look", PieceOrder).At(0, 0, BehindCrate));

    /// <summary>
    /// The animator sits on the look, so its motion leaves the object carrying Chilun unturned.
    /// </summary>
    public static Template Gear() =>
        new Template("Gear")
            .With(new Chilun())
            .WithChildren(Looks.Gear.ToTemplate("Look", PieceOrder).With(new Animator { Controller = Motions.Spin }));

    /// <summary>One part: its cell, a visual that turns and slides, the bump, the segment and the face.</summary>
    public static WormPart Part()
    {
        // Visual, Bump, Face and Mouth are separate nested objects, so that turning the part,
        // bumping it and animating its face each act on their own level. The features are laid out
        // for a head looking along +x.
        var segment = new Template("Segment").With(new SpriteRenderer { SortingOrder = WormOrder });
        var eye1 = Feature("Eye 1", Looks.Eye, (0.14f, 0.17f));
        var eye2 = Feature("Eye 2", Looks.Eye, (0.14f, -0.17f));
        var mouth = Feature("Mouth", Looks.Mouth, (0.3f, 0)).With(new Animator { Controller = Motions.Mouth });
        var eyes = new Template("Eyes").WithChildren(eye1, eye2);
        var face = new Template("Face").With(new Animator()).WithChildren(eyes, mouth);
        var bump = new Template("Bump").With(new Animator { Controller = Motions.Bumps }).WithChildren(segment, face);
        var rotator = new Template("Visual").WithChildren(bump);
        var part = new WormPart
        {
            rotator = rotator.Transform,
            render = segment.RequireComponent<SpriteRenderer>(),
            eye1 = eye1.RequireComponent<SpriteRenderer>(),
            eye2 = eye2.RequireComponent<SpriteRenderer>(),
            mouth = mouth.RequireComponent<SpriteRenderer>(),
            anim = face.RequireComponent<Animator>(),
            mouthAnim = mouth.RequireComponent<Animator>(),
            hitWallAnim = bump.RequireComponent<Animator>(),
        };
        // The template is not kept in a variable: it is reached afterwards through the part's
        // Owner, as Inactive does.
        new Template("Worm Part").With(part).WithChildren(rotator);
        return part;
    }

    public static WormPart PartTemplate => field ??= Inactive(Part());

    public static WormCopyPart GhostPart => field ??= Ghost(new Template("Ghost Part").Inactive());

    public static WormCopy Ghost() =>
        new Template("Ghost")
            .With(new WormCopy { partPrefab = GhostPart, head = Looks.Face(Looks.Dog) })
            .RequireComponent<WormCopy>();

    /// <summary>
    /// The holder arrives already inactive, and its inner Visual is what the rotator field refers
    /// to.
    /// </summary>
    private static WormCopyPart Ghost(Template holder)
    {
        var look = new Template("Look").With(new SpriteRenderer { SortingOrder = WormOrder - 2 });
        var visual = new Template("Visual").WithChildren(look);
        holder.With(new WormCopyPart { rotator = visual.Transform, render = look.RequireComponent<SpriteRenderer>() });
        holder.WithChildren(visual);
        return holder.RequireComponent<WormCopyPart>();
    }

    private static WormPart Inactive(WormPart part)
    {
        part.Owner.SetActive(false);
        return part;
    }

    private static Template Feature(string name, Sprite sprite, Xy at) =>
        new Template(name).At(at.X, at.Y, 0).With(new SpriteRenderer { Sprite = sprite, SortingOrder = FeatureOrder });
}
