/*
 * Builds the templates from which the arena's blobs, cells, drops and attraction sparks are made.
 * Each blob, cell and drop is drawn twice, as a colour sprite on one view layer and an additive
 * height sprite on another. The builders make those children first, then hand their renderers to
 * the game's behaviour, and last attach that behaviour with its body and colliders to the root. A
 * behaviour therefore holds direct references into its own template, so child and reference must
 * come from the same object.
 */
using Dadoveridoz;
using static Krin.Content.EatTheSmallerBlobs.Looks;

namespace Krin.Content.EatTheSmallerBlobs;

/// <summary>The pooled pieces: the two kinds of blob, a cell, a drop and the flash where a line reaches a drop.</summary>
internal static class Pieces
{
    private const float HeadRadius = 0.5f;
    private const float CellRadius = 0.42f;
    private const float DropRadius = 0.35f;
    /// <summary>
    /// The trigger is wider than the solid circle it surrounds: it reaches 0.5 past a head's edge
    /// (1 - 0.5) and 0.58 past a cell's (1 - 0.42).
    /// </summary>
    private const float EatRange = 1;

    /// <summary>The red of a height sprite before the blob sets its own.</summary>
    private static readonly Color Height = new(RoleBehaviour.NORMAL_HEIGHT, 0, 0, 1);

    public static Template Player() => Blob("Player", new PlayerBehaviour());

    public static Template Enemy() => Blob("Enemy", new EnemyBehaviour());

    public static Template Cell()
    {
        var colour = InView("Color", Disc, ColorViewLayer, Color.White, 1.9f, 1, adds: false);
        var height = InView("Height", Mound, HeightViewLayer, Height, 1.9f, 1, adds: true);
        // The namespace is spelled out because inside this class the plain name means the method.
        var cell = new Dadoveridoz.Cell
        {
            mColorSprite = colour.RequireComponent<SpriteRenderer>(),
            mHeightSprite = height.RequireComponent<SpriteRenderer>(),
            mCircleCollider = new CircleCollider2D { Radius = CellRadius },
            mCircleTrigger = new CircleCollider2D { Radius = EatRange, IsTrigger = true },
        };
        // The colliders attached are the very ones the behaviour's fields hold, so a change made
        // through a field acts on the piece itself.
        return new Template("Cell")
            .With(Body(), cell.mCircleCollider, cell.mCircleTrigger, cell)
            .OnLayer(GameDefine.LAYER_CELL)
            .WithChildren(colour, height);
    }

    public static Template Drop()
    {
        var colour = InView("Color", Disc, ColorViewLayer, Color.White, 1.05f, 0, adds: false);
        var height = InView("Height", Mound, HeightViewLayer, Height, 1.05f, 0, adds: true);
        var colourLine = Line("ColorLine", ColorViewLayer, Color.White, 0.16f, adds: false);
        // Additive drawing sums the red where height lines cross: two of them give 0.05 + 0.05 =
        // 0.1.
        var heightLine = Line("HeightLine", HeightViewLayer, new Color(0.05f, 0, 0, 1), 0.3f, adds: true);
        var drop = new Dadoveridoz.Drop
        {
            mColorSprite = colour.RequireComponent<SpriteRenderer>(),
            mHeightSprite = height.RequireComponent<SpriteRenderer>(),
            mColorLine = colourLine.RequireComponent<LineRenderer>(),
            mHeightLine = heightLine.RequireComponent<LineRenderer>(),
        };
        // A kinematic body is not pushed by forces, and the sole collider is a trigger, so a drop
        // never blocks a blob.
        return new Template("Drop")
            .With(
                new Body2D { Kind = BodyKind.Kinematic, GravityScale = 0 },
                new CircleCollider2D { Radius = DropRadius, IsTrigger = true },
                drop
            )
            .OnLayer(GameDefine.LAYER_DROP)
            .WithChildren(colour, height, colourLine, heightLine);
    }

    /// <summary>Sparks that fade out over their lives, in the colour of the blob that the drop goes to.</summary>
    public static Template AttractFx()
    {
        var fx = Effects.Sparkle("FxAttract", Palette.White, 0.5f).Ending(ParticleEnd.Stay).At(0, 0, -0.3f);
        // Both ends are white, so only the alpha changes over a spark's life and the gradient
        // brings in no hue of its own.
        fx.RequireComponent<ParticleEmitter>().ColorOverLife = Gradient.Through(Color.White, Color.White.WithAlpha(0));
        return fx;
    }

    private static Template Blob(string name, RoleBehaviour role)
    {
        var colour = InView("Color", Disc, ColorViewLayer, Color.White, 2.2f, 2, adds: false);
        var height = InView("Height", Mound, HeightViewLayer, Height, 2.2f, 2, adds: true);
        // Kept in an array because the same two objects are used twice: as children of the head
        // and as the renderers the role tints.
        var backs = new[] { EyeBack(-0.22f), EyeBack(0.22f) };
        // Only the eyes and their backs hang under the head, so turning its transform moves the
        // face and leaves the body's sprites as they are.
        var head = new Template("Head").WithChildren([.. backs, Eye(-0.22f), Eye(0.22f)]);
        role.mHeadTrans = head.Transform;
        role.mColorSprite = colour.RequireComponent<SpriteRenderer>();
        role.mHeightSprite = height.RequireComponent<SpriteRenderer>();
        role.mCircleCollider = new CircleCollider2D { Radius = HeadRadius };
        role.mCircleTrigger = new CircleCollider2D { Radius = EatRange, IsTrigger = true };
        role.mEyeBackRendererArr = [.. backs.Select(back => (Renderer)back.RequireComponent<SpriteRenderer>())];
        return new Template(name)
            .With(Body(), role.mCircleCollider, role.mCircleTrigger, role)
            .OnLayer(GameDefine.LAYER_HEAD)
            .WithChildren(colour, height, head);
    }

    private static Body2D Body() =>
        new()
        {
            GravityScale = 0,
            Drag = 1.5f,
            FreezesRotation = true,
        };

    /// <summary>A ring behind each eye, darker than the blob, whose colour the blob sets.</summary>
    private static Template EyeBack(float x) =>
        Disc.ToTemplate("EyeBack", 5, new Color(0.55f, 0.55f, 0.55f, 1)).At(x, -0.26f, -0.05f).Scaled(0.42f, 0.42f, 1);

    private static Template Eye(float x) => Eye1().At(x, -0.26f, -0.1f).Scaled(0.3f, 0.3f, 1);

    /// <summary>
    /// Qualified with its class, since the plain name would find the method above instead of the
    /// sprite.
    /// </summary>
    private static Template Eye1() => Looks.Eye.ToTemplate("Eye", 6);

    private static Template Line(string name, int layer, Color color, float width, bool adds)
    {
        var line = new LineRenderer
        {
            StartColor = color,
            EndColor = color,
            StartWidth = width,
            EndWidth = width,
            Rounded = true,
            PositionCount = 2,
        };
        if (adds)
            line.SharedMaterial = new Material(Shader.Additive) { Name = "HeightLine" };
        // Starts switched off with its two points not yet placed, so both ends need setting before
        // it is shown.
        return new Template(name).With(line).OnLayer(layer).Inactive();
    }
}
