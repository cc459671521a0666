/*
 * Builds the templates for the player and the enemies, together with the rag dolls, weapons and
 * animation controllers they refer to. Player and Enemy take the point under the feet, put the
 * root half a Height above it, and hang the model, weapon and helpers below. The script components
 * hold references to templates made earlier in the same method, so a part has to exist, and bear
 * its final name, before the script that points to it is wired. Living figure and rag doll share
 * one PersonLook, which keeps their clothes alike.
 */
using ArcShooter;
using Krin.Engine.Motion;
using Krin.Engine.Physics;
using static Krin.Content.Palette;

namespace Krin.Content.BendTheBazookaShots;

/// <summary>The character with his bazooka, the enemies, and the rag dolls that they leave.</summary>
internal static class Figures
{
    /// <summary>
    /// Enlarges the drawn figures, while Height and Width are in world units. Inside the player's
    /// scaled root, lengths are therefore divided by it: 1.5 / 1.5 = 1 unit tall. Changing Scale
    /// alone resizes the drawing but leaves the body colliders as they are.
    /// </summary>
    public const float Scale = 1.5f;
    public const float Height = 1.5f;
    public const string SkinName = ArcShooter.Enemy.SkinName;
    private const float Width = 0.6f;
    private const float LineWidth = 0.07f;
    /// <summary>
    /// Measured in the player's root units, so the pivot sits 0.06 × 1.5 = 0.09 above the middle of
    /// his body.
    /// </summary>
    private static readonly Xyz Shoulder = (0, 0.06f, 0.05f);

    private static readonly PersonLook Hero = new(Blue)
    {
        Headwear = Headwear.Helmet,
        Accent = Pine,
        Trousers = Earth,
    };

    /// <summary>
    /// Even bands wear a cap and odd ones a beanie.
    /// </summary>
    private static PersonLook Foe(int band) =>
        // A white shirt takes the band's skin: the level's material tints the whole figure.
        new(White)
        {
            Headwear = band % 2 == 0 ? Headwear.Cap : Headwear.Beanie,
            Accent = Slate,
            IsAngry = true,
            Trousers = Ink,
        };

    /// <summary>The character, standing with his feet at the given point and facing right.</summary>
    public static Template Player(float x, float feet, float force, Template bullet, Template ground)
    {
        var controller = HeroMoves();
        var model = Figure.Person("Model", Hero).Playing(controller).Skinned().Turned(0, -90, 0);
        var bazooka = Looks.Bazooka().ToTemplate("Bazooka").As(out var gun);
        // The root's negative x scale flips these points: with the pivot unturned, the muzzle at
        // -0.42 ends up on the right, the way he faces, and the rear on the left. Swapping the
        // signs would reverse the line from bulletFrom to bulletTo.
        var rear = new Template("Rear").At(0.42f, 0, 0).As(out var rearPoint);
        var muzzle = new Template("Muzzle").At(-0.42f, 0, 0).As(out var muzzlePoint);
        var pivot = new Template("Aim").At(Shoulder).WithChildren(bazooka.WithChildren(rear, muzzle)).As(out var aim);
        // Starts disabled, so the weapon in his hands takes no part in collisions until something
        // enables the collider.
        gun.With(
            new PolygonCollider2D
            {
                Enabled = false,
                Points = [new(-0.5f, -0.1f), new(0.35f, -0.1f), new(0.35f, 0.1f), new(-0.5f, 0.1f)],
            }
        );
        var preview = new Template("Flight").With(Line(Cream.WithAlpha(0.9f)), out var flight);
        var aimLine = new Template("Pull").With(Line(Gold), out var pull);
        var dragPoint = Effects.Sparkle("Drag Point", Gold, 0.3f, loops: true).Inactive();
        // A red ring round the sparkle, facing the camera, so that the mark stands out against the sky and the hills.
        var landMark = Effects
            .Sparkle("Landing", Red, 0.8f, loops: true)
            .WithChildren(new Model().Ring(0.42f, 0.07f, Red, turn: (90, 0, 0)).ToTemplate("Ring"))
            .Inactive();
        // The rag doll is built at scale 1, in the same units as the model inside the scaled root,
        // so it matches his living size only if it is given the root's scale as well.
        var player = new Player
        {
            bulletFrom = rearPoint.Transform,
            bulletTo = muzzlePoint.Transform,
            bulletPrefab = bullet,
            weapon = gun,
            line1 = flight,
            line2 = pull,
            dragPoint = dragPoint,
            landMark = landMark,
            ground = ground.Transform,
            ragdallPrefab = Ragdoll("Player Ragdoll", Hero, ArcShooterEnter.RagdollLayer, scale: 1),
            bloodPrefab = Pieces.Blood(),
            releaseForce = force,
            aniFix = 1f / 90,
        };
        // Lowers the model by 1.5 / 2 / 1.5 = 0.5 root units, which is 0.75 in the world and
        // brings the feet back to the given height.
        var figure = model.At(0, -Height / 2 / Scale, 0);
        // Negative x and z together amount to a half turn about the vertical, so he faces right
        // without being mirrored. The scale applies to the collider too, hence the division: 0.6 /
        // 1.5 = 0.4 wide here, 0.6 again in the world.
        var root = new Template("Player")
            .At(x, feet + Height / 2, 0)
            .Scaled(-Scale, Scale, -Scale)
            .With(
                new Body2D { Kind = BodyKind.Kinematic, FreezesRotation = true },
                new BoxCollider2D { Size = new(Width / Scale, Height / Scale) },
                player
            )
            .WithChildren(figure, aim, preview, aimLine, dragPoint, landMark)
            .OnLayer(ArcShooterEnter.CharacterLayer);
        player.skMesh = model.Part<SkinnedMeshRenderer>("Skin");
        root.With(
            new AimPose
            {
                ani = model.RequireComponent<Animator>(),
                pivot = aim.Transform,
                arms = [model.Child(Figure.LeftArm).Transform, model.Child(Figure.RightArm).Transform],
            }
        );
        return root;
    }

    /// <summary>An enemy standing with its feet at the given point, facing the character.</summary>
    public static Template Enemy(float x, float feet, int band)
    {
        var look = Foe(band);
        var model = Figure.Person("Model", look).Playing(FoeMoves()).Skinned().Turned(0, -90, 0);
        // Has to come before the lookup by SkinName below. The rag doll's skin gets the same name,
        // so a search by name works on both.
        model.Child("Skin").Name = SkinName;
        // The knife is the enemy's own, held by the hand bone, so that it can fall free of the figure. Dropped, it is
        // solid where it is drawn, so that a rocket skimming its tip flies on.
        var knifeLook = Looks.Knife();
        // Hangs beside the model and not under it, so it needs Scale for itself; the outline is in
        // the mesh's own units and grows with it.
        var knife = knifeLook
            .ToTemplate(ArcShooter.ArcShooterLevel.KnifeName)
            .With(
                new PolygonCollider2D { Enabled = false, Points = Outline(knifeLook.Mesh.Bounds) },
                new BoneHold
                {
                    Figure = model.Transform,
                    Bone = Figure.RightHand,
                    Turns = true,
                }
            )
            .Scaled(Scale)
            .As(out var weapon);
        var enemy = new ArcShooter.Enemy
        {
            weapon = weapon,
            ragdallPrefab = Ragdoll("Enemy Ragdoll", look, ArcShooterEnter.RagdollLayer, Scale, SkinName),
            bloodPrefab = Pieces.Blood(),
        };
        enemy.skMesh = model.Part<SkinnedMeshRenderer>(SkinName);
        // Reaches 0.9 to either side of the middle where the body reaches 0.3, and 1.2 up and down
        // against 0.75, so whatever comes from outside enters this trigger before it touches the
        // body.
        var dodge = new Template("EnemyDodge")
            .With(new BoxCollider2D { Size = new(1.8f, 2.4f), IsTrigger = true })
            .OnLayer(ArcShooterEnter.DodgeLayer);
        // Unlike the player's, this root is unscaled: the collider takes Width and Height as they
        // are, and the model carries the scale. The dodge box joins after OnLayer has run, so that
        // call cannot take it off DodgeLayer.
        return new Template(ArcShooter.Bullet.EnemyName)
            .At(x, feet + Height / 2, 0)
            .With(
                new Body2D { Kind = BodyKind.Kinematic, FreezesRotation = true },
                new BoxCollider2D { Size = new(Width, Height) },
                enemy
            )
            .WithChildren(model.Scaled(Scale).At(0, -Height / 2, 0), knife)
            .OnLayer(ArcShooterEnter.FigureLayer)
            .WithChildren(dodge);
    }

    /// <summary>The outline of a shape in the plane of play: the rectangle that its bounds cover.</summary>
    private static Vector2[] Outline(Bounds drawn) =>
        [
            new(drawn.Min.X, drawn.Min.Y),
            new(drawn.Max.X, drawn.Min.Y),
            new(drawn.Max.X, drawn.Max.Y),
            new(drawn.Min.X, drawn.Max.Y),
        ];

    /// <summary>A figure as a rag doll: its parts fall in the plane of play and meet the level's pieces.</summary>
    private static Template Ragdoll(string name, PersonLook look, int layer, float scale, string skinName = "Skin")
    {
        var figure = Figure.Person("Figure", look).Skinned().WithRagdoll().Scaled(scale);
        figure.Child("Skin").Name = skinName;
        var ragdoll = figure.RequireComponent<Engine.Physics.Ragdoll>();
        (ragdoll.Flat, ragdoll.PartsCollide) = (true, false);
        // An animator left running would go on posing the bones that the physics has to move.
        figure.RequireComponent<Animator>().Enabled = false;
        // Gives the same drop to the feet as the living model has: 0.75 × 1.5 / 1.5 = 0.75 for an
        // enemy, 0.75 × 1 / 1.5 = 0.5 for the player.
        return new Template(name).WithChildren(figure.At(0, -Height / 2 * scale / Scale, 0)).OnLayer(layer);
    }

    /// <summary>
    /// Made disabled, so neither the flight preview nor the pull line shows until its renderer is
    /// switched on.
    /// </summary>
    private static LineRenderer Line(Color color)
    {
        var line = new LineRenderer
        {
            SharedMaterial = Looks.AimLine,
            Enabled = false,
            Rounded = true,
        };
        line.SetWidth(LineWidth);
        line.SetColor(color);
        return line;
    }

    /// <summary>
    /// Cheer has no transition out, so once PlayerWin has led there he stays in it.
    /// </summary>
    private static AnimationController HeroMoves()
    {
        var gait = Gait.Person;
        return new AnimationController("Hero")
        {
            States =
            [
                new ControllerState(gait.Clip(Move.Idle)) { Transitions = [new("Cheer", When.True("PlayerWin"))] },
                new ControllerState(gait.Clip(Move.Cheer)),
            ],
        };
    }

    /// <summary>
    /// Idle and Hit both lead to Cheer on "fail", so a dodge under way does not block it. While
    /// "dodge" is true an enemy goes from Idle to Hit, and it returns once the flag is false; Cheer
    /// has no way out.
    /// </summary>
    private static AnimationController FoeMoves()
    {
        var gait = Gait.Person;
        return new AnimationController("Foe")
        {
            States =
            [
                new ControllerState(gait.Clip(Move.Idle))
                {
                    Transitions = [new("Cheer", When.True("fail")), new("Hit", When.True("dodge"))],
                },
                new ControllerState(gait.Clip(Move.Hit, seconds: 0.6f))
                {
                    Transitions = [new("Cheer", When.True("fail")), new("Idle", When.False("dodge"))],
                },
                new ControllerState(gait.Clip(Move.Cheer)),
            ],
        };
    }
}
