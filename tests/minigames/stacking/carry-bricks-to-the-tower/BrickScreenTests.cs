using Krin.Engine.Motion;
using Krin.Engine.Physics;
using Krin.Engine.Rendering;
using Krin.Testing.Games;
using ZodizIrira;

namespace Krin.MiniGames.Stacking.Tests;

/// <summary>What the arena shows a person: health and tower figures that can be read, and the player at his tower.</summary>
public sealed class BrickScreenTests : BrickGame
{
    private const float Seconds = 24;
    private const int FramesPerLook = 3;

    public static TheoryData<int> EveryLevel() => [.. Enumerable.Range(1, 12)];

    /// <summary>
    /// While the rivals gather, deliver and bump into each other, no health or tower figure on the screen is cut off by
    /// its edge, drawn over another, over another character's body, or under the buttons along the top or an arrow at the
    /// screen's edge.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void No_figure_is_cut_off_or_covers_another_or_a_body_or_lies_under_a_button(int level)
    {
        Open(level);
        Step(2);
        var buttons = Buttons();
        int looks = 0;
        for (int frame = 0; frame < Seconds * 60 && Verdict is null; frame++)
        {
            Step(1);
            if (frame % FramesPerLook != 0)
                continue;
            var figures = Figures().ToList();
            var bodies = Bodies().ToList();
            var arrows = EdgeArrows().ToList();
            var towers = Towers().ToList();
            looks += figures.Count;
            foreach (var (name, box) in figures)
            {
                Assert.True(
                    box.Within(Field(View())) == box,
                    $"{name} is cut off by the edge of the arena's view in frame {frame}: {box}."
                );
                foreach (var (body, covered) in bodies.Where(body => !name.StartsWith(body.Name + "/")))
                    Assert.False(
                        box.Overlaps(covered),
                        $"{name} lies on {body}'s body in frame {frame}: {box} on {covered}."
                    );
                if (name.EndsWith("/" + DATA_NAME.NAME_CharacterUI) && !KnockedOut(name))
                    Assert.True(
                        bodies.Any(body => name.StartsWith(body.Name + "/")),
                        $"{name} shows in frame {frame} with its runner out of view: {box}."
                    );
                foreach (var (button, covered) in buttons)
                    Assert.False(box.Overlaps(covered), $"{name} lies under {button} in frame {frame}: {box}.");
                foreach (var (tower, body) in towers.Where(tower => name == TowerFigureOf(tower.Name)))
                    Assert.True(
                        box.Gap(body) <= NextToItsTower,
                        $"{name} stands {box.Gap(body)} px off {tower} in frame {frame}: {box} by {body}."
                    );
                foreach (var (rival, covered) in arrows)
                    Assert.False(
                        box.Overlaps(covered),
                        $"{name} lies under the arrow toward {rival} in frame {frame}: {box} under {covered}."
                    );
                foreach (var (other, otherBox) in figures.Where(figure => figure.Name != name))
                    Assert.False(box.Overlaps(otherBox), $"{name} and {other} overlap in frame {frame}.");
            }
        }
        Assert.True(looks > 0, "No figure was ever on the screen.");
    }

    /// <summary>
    /// When the level starts, no tower and no runner that the screen shows lies under the buttons along the top, the
    /// launcher's pause button or the count of rivals left: a person must see where every rival and tower stands.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void At_the_start_no_tower_or_runner_lies_under_the_buttons_or_the_count(int level)
    {
        Open(level);
        StepSeconds(3);
        var hud = Buttons().Append((Name: "the pause button", Box: LauncherPause)).ToList();
        var field = Field(View());
        var covered =
            from thing in Bodies().Concat(Towers())
            let seen = thing.Box.Within(field)
            from part in hud
            where seen is { } box && box.Overlaps(part.Box)
            select $"{thing.Name} at {seen} under {part.Name} at {part.Box}";
        var all = covered.ToList();
        Assert.True(all.Count == 0, string.Join("\n", all));
    }

    /// <summary>
    /// Standing behind his own tower to stack, the player is hidden from the camera by it; he is drawn after the solid
    /// towers, with a shape of himself wherever something nearer hides him, and his health figure is drawn over the tower.
    /// </summary>
    [Fact]
    public void The_player_and_his_health_show_through_his_tower_while_he_stacks_behind_it()
    {
        var (player, tower, camera) = OpenBesideTallTower();
        // Read from every tower drawn solid: his own, and its archers, fade while he stands by it.
        int towerQueue = Scenes
            .FindAll<Tower>()
            .SelectMany(solid => solid.Owner.GetComponentsInChildren<MeshRenderer>())
            .SelectMany(part => part.SharedMaterials.OfType<Material>())
            .Where(material => material.State.Blend == BlendMode.Opaque)
            .Max(material => material.RenderQueue);
        var behind = tower.Position + (tower.Position - camera.Transform.Position).WithY(0).Normalized * 0.9f;
        player.Transform.Position = behind;
        Step(1);
        var chest = player.Transform.Position + new Vector3(0, 0.9f, 0);
        var sight = chest - camera.Transform.Position;
        Assert.True(
            World3D.Raycast(
                new Ray(camera.Transform.Position, sight.Normalized),
                out var hit,
                sight.Length(),
                triggers: false
            ) && hit.Collider.Transform.IsChildOf(tower),
            "The tower does not stand between the camera and the player."
        );

        var figure = player.Transform.Find("Figure")!.Owner;
        var parts = figure.GetComponentsInChildren<MeshRenderer>().Where(part => part.Owner.IsActiveInTree).ToList();
        Assert.NotEmpty(parts);
        foreach (var part in parts)
        {
            var materials = part.SharedMaterials.OfType<Material>().ToList();
            Assert.Contains(materials, material => material.State.Depth == DepthMode.Behind);
            Assert.All(
                materials.Where(material => material.State.Depth != DepthMode.Behind),
                material => Assert.True(material.RenderQueue > towerQueue, $"{part.Owner.Name} is drawn first.")
            );
        }

        var health = FindGameObject.FindChild(player.Transform.Parent!, DATA_NAME.NAME_CharacterUI)!;
        var figureDraws = DrawsAt(camera, health.LocalToWorld);
        Assert.NotEmpty(figureDraws);
        Assert.All(figureDraws, draw => Assert.Equal(DepthMode.Ignore, draw.State?.Depth));
    }

    /// <summary>
    /// Stacking in, behind or before his tall tower, the player is not covered by that tower's figure, which would read
    /// as his own; his health figure alone may touch him.
    /// </summary>
    [Fact]
    public void The_players_tower_figure_never_covers_him_while_he_stacks()
    {
        var (player, tower, camera) = OpenBesideTallTower();
        var away = (tower.Position - camera.Transform.Position).WithY(0).Normalized;
        var side = Vector3.Cross(Vector3.UnitY, away);
        foreach (var offset in new[] { Vector3.Zero, away * 0.9f, away * 0.5f + side * 0.5f, away * -0.5f })
        {
            player.Transform.Position = tower.Position + offset;
            Step(2);
            var him = Bodies().Single(body => body.Name == player.Transform.Parent!.Owner.Name).Box;
            var (name, figure) = Figures()
                .Single(figure =>
                    figure.Name.EndsWith("/" + DATA_NAME.NAME_TowerCanvas)
                    && figure.Name.StartsWith(player.Transform.Parent!.Owner.Name + "/")
                );
            Assert.False(figure.Overlaps(him), $"{name} covers the player {offset} from the tower: {figure} on {him}.");
        }
    }

    /// <summary>
    /// A rival tower far up the screen rises past its top as it grows; while the tower stands in view its figure is
    /// brought down onto the screen, whole, so that its level can still be read.
    /// </summary>
    [Fact]
    public void A_tall_rival_tower_at_the_top_of_the_screen_still_shows_its_figure()
    {
        Open(1);
        StepSeconds(3);
        var rival = Rivals.Single();
        var tower = FindGameObject.FindChild(rival.Transform.Parent!, DATA_NAME.NAME_Bases)!;
        var stack = tower.Owner.GetComponent<Tower>()!;
        while (stack.towerLevel < Krin.Content.CarryBricksToTheTower.Characters.LevelBodies)
            stack.Count();
        StepSeconds(0.3f);
        var top = tower
            .Owner.GetComponentsInChildren<MeshRenderer>()
            .Where(part => part.Owner.IsActiveInTree)
            .Max(part => part.Bounds.Max.Y);
        var foot = Pointer.PixelOf(View(), tower.Position);
        var roof = Pointer.PixelOf(View(), tower.Position.WithY(top));
        Assert.True(
            foot.Y is > 0 and < Screen.Height && roof.Y < 0,
            $"The tower does not rise past the top: {foot} to {roof}."
        );

        var name = $"{rival.Transform.Parent!.Owner.Name}/{DATA_NAME.NAME_TowerCanvas}";
        var figure = Figures()
            .Where(figure => figure.Name == name)
            .Select(figure => (Box?)figure.Box)
            .SingleOrDefault();
        Assert.True(figure is { Whole: true }, $"The tall tower's figure is not on the screen: {figure}.");
    }

    /// <summary>
    /// A knocked-out rival lies where he fell for the rest of the level; his body, which nobody needs to see, does not
    /// push a tower's figure away from the tower it counts.
    /// </summary>
    [Fact]
    public void A_knocked_out_rivals_body_does_not_push_a_figure_off_its_tower()
    {
        Open(3);
        StepSeconds(3);
        var tower = FindGameObject.FindChild(Manager.player!.Transform.Parent!, DATA_NAME.NAME_Bases)!;
        var canvas = FindGameObject.FindChild(tower.Parent!, DATA_NAME.NAME_TowerCanvas)!;
        var face = canvas.Find(FigureSpacing.FaceName)!;
        var rival = Rivals.First();
        rival.GetDamageFromArrows(200);
        Step(2);
        var slid = face.Position - canvas.Position;

        var away = (tower.Position - View().Transform.Position).WithY(0).Normalized;
        rival.Transform.Position = tower.Position + away * 1.2f;
        Step(2);
        var pushed = face.Position - canvas.Position - slid;
        Assert.True(pushed.Length() < 0.01f, $"The tower's figure was pushed {pushed.Length()} off its place.");
    }

    /// <summary>
    /// Seen from the camera, the top of a tower lies in front of its figure, most of all for the rivals' towers far up
    /// the arena: every tower's figure and bar are drawn over the world, not hidden in the tower's own roof.
    /// </summary>
    [Fact]
    public void Every_tower_figure_is_drawn_over_the_towers()
    {
        Open(1);
        StepSeconds(3);
        var camera = View();
        var canvases = Scenes
            .FindAll<Canvas>()
            .Where(canvas => canvas.Owner.Name == DATA_NAME.NAME_TowerCanvas && canvas.Owner.IsActiveInTree)
            .ToList();
        Assert.True(canvases.Count >= 2, "The player's and a rival's tower figures are not both there.");
        foreach (var canvas in canvases)
        {
            var draws = DrawsAt(camera, canvas.Owner.Transform.LocalToWorld);
            Assert.NotEmpty(draws);
            Assert.All(
                draws,
                draw =>
                    Assert.True(
                        draw.State?.Depth == DepthMode.Ignore,
                        $"{canvas.Owner.Transform.Parent!.Owner.Name}'s tower figure is drawn with depth {draw.State?.Depth}."
                    )
            );
        }
    }

    /// <summary>
    /// A player stacking at the far wall of his tall tower is seen whole, with his stack: the tower's body is drawn
    /// faded while he stands behind it, and solid again once he stands before it.
    /// </summary>
    [Fact]
    public void A_tower_is_drawn_faded_while_the_player_stands_behind_it()
    {
        var (player, tower, camera) = OpenBesideTallTower();
        var away = (tower.Position - camera.Transform.Position).WithY(0).Normalized;
        var body = tower
            .Owner.GetComponentsInChildren<MeshRenderer>()
            .Single(part => part.Owner.IsActiveInTree && part.Owner.Name == "Body");

        foreach (var (side, faded) in new[] { (0.9f, true), (-1.3f, false), (0.9f, true) })
        {
            player.Transform.Position = tower.Position + away * side;
            Step(2);
            var drawn = DrawsAt(camera, body.Transform.LocalToWorld);
            Assert.NotEmpty(drawn);
            Assert.All(
                drawn,
                draw =>
                    Assert.True(
                        (draw.Material!.Color.A < 1 && draw.Material.State.Blend == BlendMode.Alpha) == faded,
                        $"standing {side} past the tower, its body is drawn with alpha {draw.Material.Color.A}"
                    )
            );
        }
    }

    /// <summary>
    /// A player whom his tower is drawn faded over looks as if he stands inside it, and a person waits there for the
    /// stack to go: wherever that is, his tower takes it, short or tall, however far past its far wall he stands.
    /// </summary>
    [Theory]
    [InlineData(1, 1.4f)]
    [InlineData(1, 1.7f)]
    [InlineData(4, 1.7f)]
    [InlineData(4, 2.6f)]
    public void Wherever_his_tower_is_drawn_faded_over_him_it_takes_his_stack(int towerLevel, float behind)
    {
        Open(6);
        var player = Manager.player!;
        StepUntil(() => player.startControl);
        var tower = FindGameObject.FindChild(player.Transform.Parent!, DATA_NAME.NAME_Bases)!;
        var stack = tower.Owner.GetComponent<Tower>()!;
        while (stack.towerLevel < towerLevel)
            stack.Count();
        StepSeconds(0.3f);
        var away = (tower.Position - View().Transform.Position).WithY(0).Normalized;
        player.Transform.Position = tower.Position + away * behind;
        Step(2);
        var body = tower
            .Owner.GetComponentsInChildren<MeshRenderer>()
            .Single(part => part.Owner.IsActiveInTree && part.Owner.Name == "Body");
        Assert.True(body.SharedMaterials.All(material => material!.Color.A < 1), $"{behind} past, the tower is solid");
        var hand = player.CarriedBricks!;
        for (int i = 0; i < 6; i++)
            BricksManager.Instance!.BrickPool_Get().SetParent(hand.Hand);
        int counted = stack.currBrickNum;
        StepSeconds(1);
        Assert.True(
            stack.currBrickNum > counted,
            $"drawn faded over him {behind} past its centre, the level {towerLevel} tower took none of {hand.Count}"
        );
    }

    /// <summary>
    /// From the camera the archers on the roof stand right over a player who stacks at the far wall, in his own colour:
    /// they fade with the tower while he stands behind it, and come back solid with it.
    /// </summary>
    [Fact]
    public void A_towers_archers_fade_with_it_while_the_player_stands_behind_it()
    {
        var (player, tower, camera) = OpenBesideTallTower();
        var away = (tower.Position - camera.Transform.Position).WithY(0).Normalized;
        foreach (var (side, faded) in new[] { (0.9f, true), (-1.3f, false) })
        {
            player.Transform.Position = tower.Position + away * side;
            Step(2);
            var archers = tower
                .Owner.GetComponentsInChildren<MeshRenderer>()
                .Where(part => part.Owner.IsActiveInTree && UnderArchers(part.Transform))
                .ToList();
            Assert.NotEmpty(archers);
            Assert.All(
                archers.SelectMany(archer => archer.SharedMaterials.OfType<Material>()),
                material =>
                    Assert.True(
                        (material.Color.A < 1 && material.State.Blend == BlendMode.Alpha) == faded,
                        $"standing {side} past the tower, an archer is drawn with alpha {material.Color.A}"
                    )
            );
        }
    }

    private static bool UnderArchers(Transform? node)
    {
        for (; node != null; node = node.Parent)
            if (node.Owner.Name == DATA_NAME.NAME_Archers)
                return true;
        return false;
    }

    /// <summary>
    /// The fade looks at every tower's meshes each frame; it does so on lists it keeps, so that a frame in which
    /// nothing changes, faded or not, allocates nothing.
    /// </summary>
    [Fact]
    public void A_frame_of_the_tower_fade_allocates_nothing()
    {
        var (player, tower, camera) = OpenBesideTallTower();
        var fade = Scenes.FindAll<TowerFade>().Single();
        var away = (tower.Position - camera.Transform.Position).WithY(0).Normalized;
        foreach (var side in new[] { 0.9f, -1.3f })
        {
            player.Transform.Position = tower.Position + away * side;
            Step(2);
            Assert.Equal(0, Allocation.LeastOf(fade.Refresh));
        }
    }

    /// <summary>
    /// On the last level five rivals stand round a wide arena and the camera follows the player: the screen counts the
    /// rivals left as they fall, and an arrow at its edge points toward each one that the camera does not show, until
    /// the last is down.
    /// </summary>
    [Fact]
    public void The_screen_counts_the_rivals_left_and_points_to_each_one_out_of_view()
    {
        Open(12);
        StepSeconds(3);
        var board = Manager.Owner.GetComponentInChildren<RivalsLeft>()!;
        var rivals = Rivals;
        Assert.Equal(5, rivals.Length);
        Assert.Equal("5 rivals left", board.count!.Text);
        Assert.Equal(
            rivals.Where(rival => !InView(rival)).Select(rival => rival.Owner.Name),
            rivals.Where(rival => Pointing(rival)).Select(rival => rival.Owner.Name)
        );
        Assert.Contains(rivals, rival => !InView(rival));

        foreach (var rival in rivals.Skip(1))
            rival.GetDamageFromArrows(200);
        Step(2);
        Assert.Equal("1 rival left", board.count.Text);
        var last = rivals[0];
        last.Transform.Position = Manager.player!.Transform.Position + View().Transform.Right.WithY(0) * 8;
        Step(2);
        Assert.False(InView(last));
        Assert.True(Pointing(last), "Nothing points toward the last rival, out of view.");
        var shown = (LayoutRect)last.Owner.GetComponent<OffScreenMarker>()!.Shown!.Transform;
        Assert.All(
            shown.WorldCorners.Select(HudPixel),
            pixel =>
                Assert.True(pixel.X is >= 0 and <= 720 && pixel.Y is >= 0 and <= 1280, $"{pixel} is off the screen")
        );
        Assert.All(rivals.Skip(1), rival => Assert.False(Pointing(rival)));

        last.GetDamageFromArrows(200);
        Step(2);
        Assert.Equal("0 rivals left", board.count.Text);
        Assert.False(Pointing(last));
    }

    /// <summary>The first knock-out says that the rival's tower is the player's now; the word leaves, and comes no more.</summary>
    [Fact]
    public void The_first_knocked_out_rival_says_its_tower_is_now_the_players()
    {
        Open(6);
        StepSeconds(3);
        var note = Manager.Owner.GetComponentInChildren<TowerTakenNote>()!;
        Assert.False(note.note!.IsActiveInTree);
        var rivals = Rivals;
        rivals[0].GetDamageFromArrows(200);
        Step(2);
        Assert.True(note.note.IsActiveInTree, "Nothing says that the tower passed to the player.");
        Assert.Equal(TowerTakenNote.Line, note.note.GetComponent<Label>()!.Text);
        StepSeconds(note.seconds + 0.5f);
        Assert.False(note.note.IsActiveInTree);
        rivals[1].GetDamageFromArrows(200);
        Step(2);
        Assert.False(note.note.IsActiveInTree);
    }

    /// <summary>
    /// Each kind of power-up is named with what it gives when the first of its kind lies on the field, and not again;
    /// a power-up that nothing explains is a prize with no meaning.
    /// </summary>
    [Fact]
    public void The_first_power_up_of_each_kind_says_what_it_gives()
    {
        Open(1);
        var props = Manager.Owner.GetComponentInChildren<PropertyManager>()!;
        var hud = TempUIManager.Instance!.Owner;
        var seen = new HashSet<string>();
        for (int placed = 0; placed < 40 && seen.Count < 3 && Verdict is null; placed++)
        {
            for (int frame = 0; frame < 20 * 60 && props.ppGO is not { IsAlive: true }; frame++)
                Step(1);
            var powerUp = props.ppGO!;
            Step(2);
            var shown = hud.GetComponentsInChildren<Label>()
                .Where(label => label.Owner.IsActiveInTree)
                .Select(label => label.Text)
                .ToList();
            var line = PowerUpNote.LineFor(powerUp.Tag)!;
            if (seen.Add(powerUp.Tag))
                Assert.True(
                    shown.Contains(line),
                    $"Nothing says what the {powerUp.Name} does: {string.Join(" | ", shown)}"
                );
            else
                Assert.DoesNotContain(line, shown);
            StepSeconds(6);
            if (powerUp.IsAlive)
                powerUp.Destroy();
        }
        Assert.Equal(3, seen.Count);
    }

    private static bool InView(EnemyManager rival)
    {
        var viewport = View().WorldToViewportPoint(rival.Transform.Position);
        return viewport.Z > 0 && viewport.X is >= 0 and <= 1 && viewport.Y is >= 0 and <= 1;
    }

    private static bool Pointing(EnemyManager rival) => rival.GetComponent<OffScreenMarker>()?.IsPointing == true;

    /// <summary>Opens level 1 with the player's tower raised to level 4, tall enough to hide him from the camera.</summary>
    private (PlayerManager Player, Transform Tower, Camera Camera) OpenBesideTallTower()
    {
        Open(1);
        StepSeconds(3);
        var player = Manager.player!;
        var tower = FindGameObject.FindChild(player.Transform.Parent!, DATA_NAME.NAME_Bases)!;
        var stack = tower.Owner.GetComponent<Tower>()!;
        while (stack.towerLevel < 4)
            stack.Count();
        StepSeconds(0.3f);
        return (player, tower, View());
    }

    /// <summary>The draws that the camera makes this frame with the given placement.</summary>
    private static List<Draw> DrawsAt(Camera camera, Matrix4x4 placement)
    {
        var draws = new DrawList().Collect(camera);
        return Enumerable
            .Range(0, draws.Count)
            .Select(index => draws[index])
            .Where(draw => draw.Matrix == placement)
            .ToList();
    }

    internal static Camera View() => Scenes.FindAll<RigBrain>().Single().GetComponent<Camera>()!;

    /// <summary>Each health or tower figure that the screen shows, with the pixels it covers.</summary>
    internal static IEnumerable<(string Name, Box Box)> Figures()
    {
        var camera = View();
        foreach (var canvas in Scenes.FindAll<Canvas>().Where(canvas => canvas.Mode == CanvasMode.World))
        {
            if (!canvas.Owner.IsActiveInTree || canvas.Owner.Transform.Find(FigureSpacing.FaceName) is not { } face)
                continue;
            var box = Box.Of(((LayoutRect)face).WorldCorners.Select(corner => Pointer.PixelOf(camera, corner)));
            if (box.Within(Field(camera)) is not null)
                yield return ($"{canvas.Owner.Transform.Parent!.Owner.Name}/{canvas.Owner.Name}", box);
        }
    }

    /// <summary>
    /// The pixels that each character's body covers, named by the character that it belongs to, for those still in the
    /// game.
    /// </summary>
    private static IEnumerable<(string Name, Box Box)> Bodies()
    {
        var camera = View();
        var characters = FindGameObject.FindChild(Manager.Transform, DATA_NAME.NAME_CharactersParent)!;
        foreach (var character in characters.Children)
        {
            var figure = character
                .Children.Select(runner => runner.Find("Figure"))
                .FirstOrDefault(found => found is not null);
            if (figure is null || !figure.Owner.IsActiveInTree || IsOut(character))
                continue;
            var corners = figure
                .Owner.GetComponentsInChildren<MeshRenderer>()
                .Where(part => part.Owner.IsActiveInTree)
                .SelectMany(part => Corners(part.Bounds))
                .Select(corner => Pointer.PixelOf(camera, corner))
                .ToList();
            if (corners.Count > 0 && Box.Of(corners) is { Shown: true } box)
                yield return (character.Owner.Name, box);
        }
    }

    /// <summary>How far from its tower, at most, a tower's figure still reads as that tower's.</summary>
    private const float NextToItsTower = 64;

    internal static string TowerFigureOf(string tower) =>
        $"{tower[..^TowerSuffix.Length]}/{DATA_NAME.NAME_TowerCanvas}";

    internal const string TowerSuffix = "'s tower";

    /// <summary>The part of the screen that a camera draws, in pixels from the top left.</summary>
    internal static Box Field(Camera camera)
    {
        var drawn = camera.PixelRect;
        return new Box(drawn.X, drawn.X + drawn.Width, Screen.Height - drawn.Y - drawn.Height, Screen.Height - drawn.Y);
    }

    /// <summary>Where the launcher's pause button stands over every game, in the top left corner.</summary>
    private static readonly Box LauncherPause = new(70, 166, 62, 162);

    /// <summary>The pixels that each tower's body covers, named by the character that owns it, for those shown.</summary>
    internal static IEnumerable<(string Name, Box Box)> Towers()
    {
        var camera = View();
        var characters = FindGameObject.FindChild(Manager.Transform, DATA_NAME.NAME_CharactersParent)!;
        foreach (var character in characters.Children)
        {
            if (FindGameObject.FindChild(character, DATA_NAME.NAME_Bases) is not { } tower)
                continue;
            var corners = tower
                .Owner.GetComponentsInChildren<MeshRenderer>()
                .Where(part => part.Owner.IsActiveInTree)
                .SelectMany(part => Corners(part.Bounds))
                .Select(corner => Pointer.PixelOf(camera, corner))
                .ToList();
            if (corners.Count > 0 && Box.Of(corners) is { Shown: true } box)
                yield return (character.Owner.Name + TowerSuffix, box);
        }
    }

    private static bool KnockedOut(string figure) =>
        FindGameObject
            .FindChild(Manager.Transform, DATA_NAME.NAME_CharactersParent)!
            .Children.Any(character => figure.StartsWith(character.Owner.Name + "/") && IsOut(character));

    private static bool IsOut(Transform character) =>
        character.Owner.GetComponentInChildren<EnemyManager>() is { isDead: true };

    private static IEnumerable<Vector3> Corners(Bounds bounds) =>
        from x in new[] { bounds.Min.X, bounds.Max.X }
        from y in new[] { bounds.Min.Y, bounds.Max.Y }
        from z in new[] { bounds.Min.Z, bounds.Max.Z }
        select new Vector3(x, y, z);

    /// <summary>The arrows at the screen's edge that point toward the rivals out of view, named by their rival.</summary>
    private static IEnumerable<(string Name, Box Box)> EdgeArrows() =>
        Scenes
            .FindAll<OffScreenMarker>()
            .Where(marker => marker.IsPointing)
            .Select(marker =>
                (marker.Owner.Name, Box.Of(((LayoutRect)marker.Shown!.Transform).WorldCorners.Select(HudPixel)))
            );

    /// <summary>The buttons along the top, and the count of rivals left beside them.</summary>
    private static List<(string Name, Box Box)> Buttons()
    {
        var hud = Manager.Owner.GetComponentInChildren<TempUIManager>()!.Owner;
        var count = hud.GetComponentInChildren<RivalsLeft>()!.count!.LayoutRect;
        return
        [
            .. hud.GetComponentsInChildren<Button>()
                .Select(button => (button.Owner.Name, Box.Of(button.LayoutRect.WorldCorners.Select(HudPixel)))),
            (count.Owner.Name, Box.Of(count.WorldCorners.Select(HudPixel))),
        ];
    }

    /// <summary>The screen pixel of a point on the screen's overlay.</summary>
    private static Vector2 HudPixel(Vector3 corner)
    {
        var camera = Manager.Owner.GetComponentInChildren<TempUIManager>()!.GetComponent<Canvas>()!.WorldCamera;
        return camera is null ? InputLine.Flip(corner.AsVector2()) : Pointer.PixelOf(camera, corner);
    }

    internal readonly record struct Box(float Left, float Right, float Top, float Bottom)
    {
        public bool Shown => Right > 0 && Left < Screen.Width && Bottom > 0 && Top < Screen.Height;

        public bool Whole => Left >= 0 && Right <= Screen.Width && Top >= 0 && Bottom <= Screen.Height;

        public static Box Of(IEnumerable<Vector2> corners)
        {
            var all = corners.ToList();
            return new Box(all.Min(c => c.X), all.Max(c => c.X), all.Min(c => c.Y), all.Max(c => c.Y));
        }

        /// <summary>The pixels between the box and another, along the axis on which they lie farthest apart.</summary>
        public float Gap(Box other) =>
            MathF.Max(
                MathF.Max(other.Left - Right, Left - other.Right),
                MathF.Max(MathF.Max(other.Top - Bottom, Top - other.Bottom), 0)
            );

        /// <summary>The part of the box inside another, if any.</summary>
        public Box? Within(Box other)
        {
            var inside = new Box(
                MathF.Max(Left, other.Left),
                MathF.Min(Right, other.Right),
                MathF.Max(Top, other.Top),
                MathF.Min(Bottom, other.Bottom)
            );
            return inside.Left < inside.Right && inside.Top < inside.Bottom ? inside : null;
        }

        public Box Grown(float pixels) => new(Left - pixels, Right + pixels, Top - pixels, Bottom + pixels);

        public bool Overlaps(Box other) =>
            Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;
    }
}
