using static Krin.Content.Palette;

namespace Krin.Content.Holes;

/// <summary>
/// A level: the stage (ground ring, hole with its camera and triggers, light, boss and dressing) first, and the
/// weapons of its field second, one group a kind.
/// </summary>
internal static class HoleLevelTemplate<TGame>
    where TGame : IHoleGame
{
    /// <summary>Where the boss stands, ahead of the start.</summary>
    public static readonly Vector3 BossAt = new(0, 0, 1);

    private const float BodyRadius = 0.036f;
    private const float DiscHeight = 0.002f;
    private const float DiscAt = 0.0008f;

    /// <summary>The top of the hole's dark disc, in the hole's own units: what lies flat on the ground stays under it.</summary>
    internal const float DiscTop = DiscAt + DiscHeight / 2;

    private const float GroundHalf = 7;
    private const float UvPerUnit = 50;
    private const float ReleaseHalf = 0.03f;

    /// <summary>
    /// The release trigger stands on the ground, just clear of it: what lies over the opening is in it, but never the
    /// ground ring, nor what has dropped below the ground. The trigger tests every second thing that stays in it, so
    /// that something always inside beside a lone weapon would take every test.
    /// </summary>
    private const float ReleaseFloor = 0.002f;

    private const float ReleaseHeight = 0.04f;
    private const float CountDepth = 0.06f;
    private const float BossScale = 0.42f;
    private const float PropScale = 0.12f;
    private const float ChequerStrength = 0.4f;
    private static readonly Vector3 CameraAt = new(0, 0.42f, -0.34f);
    private static readonly Vector3 CameraLooksAt = new(0, 0, 0.06f);

    /// <summary>How far past the outermost weapons, and the start, the hole may go.</summary>
    private const float FieldMargin = 0.12f;

    public static Template Make(HoleParts<TGame> parts, Levels row, int seed)
    {
        var theme = parts.Themes[HoleOpening<TGame>.MapTypeOf(row.nMapType, parts.Themes.Count)];
        var stage = Stage(parts, row, theme);
        var pickups = HoleFieldPlan.Plan(row, seed, parts.PowerMarginOf(row));
        var weapons = Weapons(parts, row, pickups);
        var manager = parts.LevelManager();
        (manager.fieldLow, manager.fieldHigh) = FieldOf(pickups);
        return new Template($"Level{row.nLevelID}")
            .With(manager)
            .WithChildren(stage, weapons, FieldEdge(manager.fieldLow, manager.fieldHigh));
    }

    private const float EdgeWidth = 0.012f;

    /// <summary>Under the top of the hole's disc, so that a hole at the edge covers the line instead of showing it across.</summary>
    private const float EdgeHeight = 0.0012f;

    /// <summary>
    /// A line round the field, where the hole stops: the ground runs on beyond it, and a hole held still at a bare edge
    /// would seem stuck.
    /// </summary>
    private static Template FieldEdge(Vector2 low, Vector2 high)
    {
        var (middle, size) = ((low + high) / 2, high - low);
        var (across, along) = (
            (size.X + EdgeWidth, EdgeHeight, EdgeWidth),
            (EdgeWidth, EdgeHeight, size.Y + EdgeWidth)
        );
        float y = EdgeHeight / 2;
        return new Model()
            .Box(across, Snow, (middle.X, y, low.Y))
            .Box(across, Snow, (middle.X, y, high.Y))
            .Box(along, Snow, (low.X, y, middle.Y))
            .Box(along, Snow, (high.X, y, middle.Y))
            .ToTemplate(HoleLevelManager<TGame>.FieldEdgeName);
    }

    /// <summary>
    /// The ground that the hole may cross: the start and every weapon, with a margin. A hole driven off the field
    /// would see bare ground all round and not know the way back.
    /// </summary>
    private static (Vector2 Low, Vector2 High) FieldOf(IReadOnlyList<Pickup> pickups)
    {
        var (low, high) = (Vector2.Zero, Vector2.Zero);
        foreach (var pickup in pickups)
            (low, high) = (Vector2.Min(low, pickup.At), Vector2.Max(high, pickup.At));
        return (low - new Vector2(FieldMargin), high + new Vector2(FieldMargin));
    }

    private static Template Stage(HoleParts<TGame> parts, Levels row, HoleTheme theme)
    {
        var ring = new Template("Ring").With(parts.Ring(), new MeshCollider { KeepsContactsWhenRewritten = true });
        var sun = Krin.Content.Stage.Sun(58, 30);
        var light = sun.RequireComponent<Light>();
        var (hole, ground) = Hole(parts, theme, light);
        var player = new Template("Player")
            .With(parts.Player())
            .WithChildren(hole, new Template("Shadow"), new Template("Pit"));
        var dressing = Dressing(parts);
        var opening = hole.RequireComponent<HoleOpening<TGame>>();
        opening.ring = ring.RequireComponent<HoleRing<TGame>>();
        opening.transhole = ground.Transform;
        opening.light = light;
        opening.materials = [.. parts.Themes.Select(Ground)];
        opening.mapList = dressing.Maps;
        (opening.bg, opening.bgMesh, opening.bgList) = (
            dressing.Backdrop.Transform,
            dressing.Backdrop.RequireComponent<MeshRenderer>(),
            [.. parts.Themes.Select(each => Material.Unlit(each.Sky))]
        );
        return new Template("Stage").WithChildren([
            ring,
            sun,
            player,
            Boss(parts, theme),
            dressing.Backdrop,
            .. dressing.Maps.Cast<Template>(),
        ]);
    }

    private static (Template Hole, Template Ground) Hole(HoleParts<TGame> parts, HoleTheme theme, Light light)
    {
        var camera = new Template("Camera")
            .Tagged(Camera.MainTag)
            .With(
                new Camera
                {
                    FieldOfView = 60,
                    NearClip = 0.01f,
                    FarClip = 30,
                },
                parts.Camera()
            )
            .At(CameraAt);
        camera.Transform.LookAt(CameraLooksAt);
        camera.RequireComponent<HoleCamera<TGame>>().lightTran = light.Transform;
        var pivot = new Template("Pivot").WithChildren(camera);
        var body = new Model()
            .Cylinder(BodyRadius, DiscHeight, Ink, at: (0, DiscAt, 0))
            .Ring(BodyRadius, 0.004f, Purple.Darker(0.3f), at: (0, 0.0015f, 0))
            .ToTemplate("Body")
            .WithChildren(
                new Template("Release")
                    .With(parts.Release())
                    .WithTriggerBox(
                        (2 * ReleaseHalf, ReleaseHeight, 2 * ReleaseHalf),
                        (0, ReleaseFloor + ReleaseHeight / 2, 0)
                    ),
                new Template("Count").With(parts.Counter()).WithTriggerBox((0.09f, 0.05f, 0.09f), (0, -CountDepth, 0))
            );
        var growth = Effects.Sparkle("Growth", Yellow, 0.12f).Inactive();
        var glows = parts
            .Themes.Select(each =>
                Effects.Sparkle($"Glow {each.Name}", each.Lines.Lighter(0.3f), 0.06f, loops: true).Inactive()
            )
            .ToList();
        var ground = new Template("Ground")
            .With(new MeshRenderer(GroundPlane(), Ground(theme)) { ShadowCasting = ShadowCasting.Off })
            .At(0, -0.0005f, 0);
        var hole = new Template("Hole")
            .With(parts.Opening(), new Body { IsKinematic = true, UseGravity = false })
            .WithChildren([pivot, body, new Template("big"), ground, growth, .. glows]);
        hole.RequireComponent<HoleOpening<TGame>>().holeEffectList = [.. glows];
        hole.RequireComponent<HoleOpening<TGame>>().sizeffect =
        [
            growth.Transform,
            growth.Transform,
            growth.Transform,
            growth.Transform,
        ];
        return (hole, ground);
    }

    /// <summary>The boss: hidden in the level until it drops in, with its life bar as its fourth child.</summary>
    private static Template Boss(HoleParts<TGame> parts, HoleTheme theme)
    {
        var figure = Figure.Person("Ogre", new PersonLook(theme.Boss)).Playing(BossMoves()).Scaled(BossScale);
        // The model faces the hole, so that its walk forward comes at it; the bar is turned back to the camera.
        var bar = Ui.WorldCanvas("Canvas", (200, 30), 1000)
            .At(0, 0.52f, 0)
            .Turned(0, 180, 0)
            .With(new HoleBarInView<TGame>())
            .WithChildren(Ui.Bar("Bar", Red).Stretch());
        // A boss that drops from above comes with its bar showing; the other shows it once it has landed.
        if (!TGame.Options.BossDropsFromAbove)
            bar.Inactive();
        bar.Child("Bar").Transform.SetAsFirstSibling();
        var model = new Template("Model")
            .WithChildren(figure, new Template("Feet"), new Template("Voice"), bar)
            .Turned(0, 180, 0)
            .Inactive();
        var boss = parts.Boss();
        boss.bossSkin = null;
        var sources = Enumerable
            .Range(0, 4)
            .Select(i => new Template($"Sound {i}").With(new SoundSource { Clip = BossClip(i) }))
            .ToList();
        boss.musicList = [.. sources.Select(each => each.RequireComponent<SoundSource>())];
        return new Template("Monster").With(boss).At(BossAt).WithChildren(sources.Prepend(model));
    }

    private static SoundClip BossClip(int index) =>
        index switch
        {
            0 => Sounds.Win,
            1 => Sounds.Lose,
            2 => Sounds.Hit,
            _ => Sounds.Growl,
        };

    private static AnimationController BossMoves()
    {
        var gait = Gait.Person;
        return new AnimationController("Boss")
        {
            States =
            [
                new ControllerState("Idle", gait.Clip(Move.Idle)) { Transitions = [new("Walk", When.True("Move"))] },
                new ControllerState("Walk", gait.Clip(Move.Walk)) { Transitions = [new("Idle", When.False("Move"))] },
                new ControllerState("Hurt", gait.Clip(Move.Hit)) { Transitions = [new("Idle", When.False("Hurt"))] },
                new ControllerState("Attack", gait.Clip(Move.Attack)),
                new ControllerState("Dead", gait.Clip(Move.Die)),
            ],
            FromAnyState =
            [
                new("Dead", When.True("Dead")),
                new("Attack", When.True("Attack")),
                new("Hurt", When.True("Hurt")),
            ],
        };
    }

    private static (List<SceneObject> Maps, Template Backdrop) Dressing(HoleParts<TGame> parts)
    {
        var maps = new List<SceneObject>();
        foreach (var (index, theme) in parts.Themes.Index())
        {
            var props = Land.Scatter(
                PropsOf(index),
                new Rect(-14, -5, 28, 45),
                3,
                seed: index + 1,
                new Rect(-6.5f, -4, 13, 45)
            );
            maps.Add(props.ToTemplate($"Map {theme.Name}").Scaled(PropScale).Inactive());
        }
        var backdrop = new Model().Patch((30, 8), Sky).ToTemplate("Backdrop").At(0, 1, 8).Turned(-90, 0, 0);
        return (maps, backdrop);
    }

    private static Model[] PropsOf(int theme) =>
        theme switch
        {
            0 => Land.Meadow,
            1 => [Props.Rock(Purple.Darker(0.2f)), Props.Fir(Purple), Props.Bush(Pink)],
            2 => Land.Desert,
            _ => Land.Winter,
        };

    private static Template Weapons(HoleParts<TGame> parts, Levels row, IReadOnlyList<Pickup> pickups)
    {
        var groups = HoleFieldPlan.KindsOf(row).Select(kind => Group(kind, pickups.Where(each => each.Kind == kind)));
        return new Template("Weapons").With(parts.Weapons()).WithChildren(groups);
    }

    private static Template Group(int kind, IEnumerable<Pickup> pickups)
    {
        var tag = WeaponKinds.TagOf(kind);
        var model = HoleWeaponModels.Of(kind);
        var half = HoleWeaponModels.HalfSizes[kind];
        var items = pickups.Select(
            (pickup, i) =>
                model
                    .ToTemplate($"{(weaponlevel)kind} {i}")
                    .Tagged(tag)
                    .At(pickup.At.X, half, pickup.At.Y)
                    .Turned(0, (i * 47) % 360, 0)
                    .WithSolidBox(new Vector3(2 * half))
                    .With(new Body { IsKinematic = true })
                    .OnLayer(HoleGameOptions.PickupLayer)
        );
        return new Template(((weaponlevel)kind).ToString()).Tagged(tag).WithChildren(items);
    }

    /// <summary>The ground that travels with the hole, its texture fifty to a unit around its middle.</summary>
    private static Mesh GroundPlane()
    {
        var corners = new Vector3[]
        {
            new(-GroundHalf, 0, -GroundHalf),
            new(-GroundHalf, 0, GroundHalf),
            new(GroundHalf, 0, GroundHalf),
            new(GroundHalf, 0, -GroundHalf),
        };
        var mesh = new Mesh("Travelling Ground")
        {
            Vertices = corners,
            Uv = [.. corners.Select(corner => new Vector2(corner.X, corner.Z) * UvPerUnit)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        mesh.RecalculateNormals();
        return mesh;
    }

    private static readonly Dictionary<HoleTheme, Material> Grounds = [];

    /// <summary>A chequered ground of the theme's two tones.</summary>
    public static Material Ground(HoleTheme theme)
    {
        if (Grounds.TryGetValue(theme, out var made))
            return made;
        var texture = Art.Texture(
            $"{theme.Name} Ground",
            64,
            64,
            pen =>
            {
                pen.Fill(theme.Ground);
                // A soft chequer: the hole's growth makes it finer, and hard edges would flicker.
                var lines = Color.Lerp(theme.Ground, theme.Lines, ChequerStrength);
                pen.Box(0, 0, 32, 32, lines, 0);
                pen.Box(32, 32, 32, 32, lines, 0);
            }
        );
        (texture.Wrap, texture.Mipmaps) = (TextureWrap.Repeat, true);
        var material = Material.Lit(Color.White, texture);
        material.MainTextureScale = new Vector2(0.1f);
        return Grounds[theme] = material;
    }
}
