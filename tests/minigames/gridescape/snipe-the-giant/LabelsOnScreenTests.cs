using KobJuJiJuRen;
using Krin.Engine.Physics;
using Krin.Engine.Rendering;
using Krin.Testing.Games;

namespace Krin.MiniGames.Gridescape.Tests.SnipeTheGiant;

/// <summary>
/// The people's calls for help and the giants' health must each read on their own, however the people crowd together
/// and the giants close in side by side.
/// </summary>
public sealed class LabelsOnScreenTests : PlayTest
{
    private const string Game = "snipe-the-giant";

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void No_call_for_help_is_drawn_over_another(int level) =>
        AssertNoneDrawnOverAnother(level, seconds: 8, camera => Signs().Select(sign => ScreenBox(sign.Bounds, camera)));

    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    public void No_health_board_is_drawn_over_another(int level) =>
        AssertNoneDrawnOverAnother(
            level,
            seconds: 12,
            camera => Boards().Select(board => ScreenBox(board.WorldCorners, camera))
        );

    /// <summary>
    /// A board stands over its giant's head or aside of it, where a building nearer the view may stand between: it is
    /// drawn over the building, or the building's edge cut the health number in half.
    /// </summary>
    [Fact]
    public void A_health_board_behind_a_building_is_drawn_over_it()
    {
        StartPlaying(Game, 10);
        var camera = LevelEnter.Instance!.gameCamera!;
        var (behind, hidden) = (0, new List<string>());
        for (int frame = 0; frame < 60 * 12 && !IsDecided; frame++)
        {
            Step();
            var eye = camera.Transform.Position;
            foreach (var board in Boards())
            {
                var way = board.Position - eye;
                var ray = new Ray(eye, Vector3.Normalize(way));
                if (!World3D.Raycast(ray, out var hit, way.Length()))
                    continue;
                if (hit.Collider.Owner.GetComponentInParent<JianZhuController>() is null)
                    continue;
                behind++;
                if (board.Owner.GetComponent<Canvas>() is not { OverWorld: true })
                    hidden.Add($"frame {frame}: {board.Parent!.Owner.Name}'s board behind {hit.Collider.Owner.Name}");
            }
        }
        Assert.True(behind > 0, "No board stood behind a building, so this proves nothing.");
        Assert.True(hidden.Count == 0, $"{hidden.Count} times hidden, first {hidden.FirstOrDefault()}");
    }

    /// <summary>
    /// A giant's board stands just over its own head, so that a person sees whose health it is: over the head, with its
    /// foot no more than three board heights above the crown, however close the giants walk to one another.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    public void Each_health_board_stands_just_over_its_own_giant(int level)
    {
        StartPlaying(Game, level);
        var camera = LevelEnter.Instance!.gameCamera!;
        var far = new List<string>();
        for (int frame = 0; frame < 60 * 30 && !IsDecided; frame++)
        {
            Step();
            foreach (var giant in LevelEnter.Instance!.Giants!.Owner.GetComponentsInChildren<TaiTanController>())
            {
                var board = giant.Owner.GetComponentInChildren<TaiTanXueTiao>();
                if (board is not { Owner.IsActiveInTree: true } || giant.Transform.LocalScale.Y < 0.9f)
                    continue;
                if (ScreenBox(((LayoutRect)board.Transform).WorldCorners, camera) is not { } shown)
                    continue;
                if (Crown(giant, camera) is not { } crown || !OnScreen(crown))
                    continue;
                float above = shown.Min.Y - crown.Y;
                bool over = crown.X >= shown.Min.X && crown.X <= shown.Max.X;
                if (!over || above > shown.Height * 3 || above < -shown.Height / 2)
                    far.Add($"frame {frame}: board {shown} for the crown at {crown}");
            }
        }
        Assert.True(far.Count == 0, $"{far.Count} boards away from their giant, first {far.FirstOrDefault()}");
    }

    /// <summary>
    /// A giant near the side of the view keeps its whole board on the screen, slid inward over its head: centred over
    /// the crown, the board ran off the edge and its number lost its first figures.
    /// </summary>
    [Fact]
    public void A_board_over_a_giant_by_the_side_of_the_view_stays_whole_on_the_screen()
    {
        const float Margin = 8;
        StartPlaying(Game, 10);
        var camera = LevelEnter.Instance!.gameCamera!;
        var (nearSide, cut) = (0, new List<string>());
        // The view turns a little either way now and then, as a player looking for the next giant turns it.
        int[] turns = [0, 300, -150, -300, 150, 300, -300];
        for (int frame = 0; frame < 60 * 28 && !IsDecided; frame++)
        {
            if (frame % 240 == 0 && turns[frame / 240 % turns.Length] is var turn and not 0)
                Pointer.Drag(new Vector2(360 - turn / 2, 900), new Vector2(360 + turn / 2, 900), frames: 10);
            Step();
            foreach (var giant in LevelEnter.Instance!.Giants!.Owner.GetComponentsInChildren<TaiTanController>())
            {
                var board = giant.Owner.GetComponentInChildren<TaiTanXueTiao>();
                if (board is not { Owner.IsActiveInTree: true } || Crown(giant, camera) is not { } crown)
                    continue;
                // A crown at the very edge leaves the board no room to stand whole over it.
                if (
                    crown.X is < Margin or > 720 - Margin
                    || ScreenBox(((LayoutRect)board.Transform).WorldCorners, camera) is not { } shown
                )
                    continue;
                if (crown.X > shown.Width && crown.X < 720 - shown.Width)
                    continue;
                nearSide++;
                if (shown.Min.X < -1 || shown.Max.X > 721)
                    cut.Add($"frame {frame}: board {shown} for the crown at {crown}");
            }
        }
        Assert.True(nearSide > 0, "No giant came near the side of the view, so this proves nothing.");
        Assert.True(cut.Count == 0, $"{cut.Count} boards cut by the screen's side, first {cut.FirstOrDefault()}");
    }

    /// <summary>
    /// Scoped, the boards grow large and swing across the top of the view as the finger turns it: there they stood
    /// under the damage a shot, the balloon's bonus and the launcher's pause key, and muddled what those say.
    /// </summary>
    [Fact]
    public void No_health_board_stands_under_the_display_while_scoped()
    {
        StartPlaying(Game, 10);
        var level = LevelEnter.Instance!;
        Pointer.Wait(180);
        Pointer.Down(new Vector2(360, 700));
        var covered = new List<string>();
        foreach (var (x, y) in new[] { (360, 800), (360, 880), (360, 950), (300, 950), (420, 950), (360, 1000) })
        {
            Pointer.Move(new Vector2(x, y));
            for (int frame = 0; frame < 40 && !IsDecided; frame++)
            {
                Step();
                var reserved = HealthBoardLayout.Reserved(level).ToList();
                foreach (var board in Boards().Select(board => ScreenBox(board.WorldCorners, level.gameCamera!)))
                    if (board is { } shown && reserved.FirstOrDefault(box => box.Overlaps(shown)) is { Width: > 0 } hud)
                        covered.Add($"aim ({x},{y}) frame {frame}: board {shown} under {hud}");
            }
        }
        Assert.True(covered.Count == 0, $"{covered.Count} boards under the display, first {covered.FirstOrDefault()}");
    }

    /// <summary>
    /// Through the scope the giant aimed at, far down the street, keeps its board over its head, as large as in the
    /// open view and whole on the screen.
    /// </summary>
    [Fact]
    public void A_far_giants_board_keeps_its_size_and_stays_whole_through_the_scope()
    {
        StartPlaying(Game, 4);
        var camera = LevelEnter.Instance!.gameCamera!;
        Pointer.Wait(330);
        var giant = FarthestGiant();
        var board = (LayoutRect)giant.Owner.GetComponentInChildren<TaiTanXueTiao>()!.Transform;
        new SniperPlayer(Pointer).AimAt(Middle(giant));
        var open = ScreenBox(board.WorldCorners, camera)!.Value;

        Pointer.Down(new Vector2(360, 640));
        Pointer.Wait((int)(PlayingUIManage.ZoomSeconds * 60) + 5);
        var scoped = ScreenBox(board.WorldCorners, camera)!.Value;
        Pointer.Up(new Vector2(360, 640));

        Assert.True(camera.FieldOfView < LevelEnter.ViewAngle / 2, $"The scope did not open: {camera.FieldOfView}.");
        Assert.InRange(scoped.Width / open.Width, 0.8f, 1.25f);
        Assert.True(OnScreen(scoped.Min) && OnScreen(scoped.Max), $"The board is cut by the screen's edge: {scoped}.");
    }

    private static TaiTanController FarthestGiant() =>
        LevelEnter
            .Instance!.Giants!.Owner.GetComponentsInChildren<TaiTanController>()
            .MaxBy(giant => giant.Transform.Position.Z)!;

    private static Vector3 Middle(TaiTanController giant) =>
        giant
            .Owner.GetComponentsInChildren<SphereCollider>()
            .First(part => part.Owner.Name == "Bip001 Spine")
            .Bounds.Center;

    /// <summary>The boards keep clear of the launcher's pause button where the launcher puts it, as the seat says.</summary>
    [Fact]
    public void The_boards_keep_clear_of_the_pause_button_where_the_launcher_puts_it()
    {
        StartPlaying(Game, 1);
        var level = LevelEnter.Instance!;
        var pause = (LayoutRect)new LauncherPlayer(this).Part<Button>("pause").Transform;
        var before = pause.ToScreen();
        pause.AnchoredPosition += new Vector2(300, -500);
        Step();
        var after = pause.ToScreen();
        var reserved = HealthBoardLayout.Reserved(level).ToList();
        Assert.True(
            reserved.Any(box => box.Contains(after)) && !reserved.Any(box => box.Contains(before)),
            $"pause button from {before} to {after}; kept clear: {string.Join(", ", reserved)}"
        );
    }

    /// <summary>
    /// Once the balloon is popped, the words under its bonus read what the bonus is; a board that rose under them was
    /// drawn beneath the words and neither read.
    /// </summary>
    [Fact]
    public void The_boards_keep_clear_of_the_balloons_words()
    {
        StartPlaying(Game, 1);
        var level = LevelEnter.Instance!;
        level.UIManage!.HarmAdd!.Transform.Parent!.Owner.SetActive(true);
        Step();
        var words = (LayoutRect)level.UIManage.Transform.Find("Bonus/Why")!;
        var middle = level.UICamera!.ScreenBox(words.WorldCorners)!.Value.Center;
        var reserved = HealthBoardLayout.Reserved(level).ToList();
        Assert.True(
            reserved.Any(box => box.Contains(middle)),
            $"the words at {middle} are not kept clear; kept clear: {string.Join(", ", reserved)}"
        );
    }

    /// <summary>
    /// The word for a hit and its mark spring up while the how-to is still up in the sky: drawn under its plate, a
    /// person read neither; and a giant's board does not rise under them either.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "Head")]
    [InlineData(1, 1, "Arm")]
    [InlineData(10, 0, "Head")]
    public void The_hit_marker_and_its_word_stand_clear_of_the_how_to(int number, int part, string word)
    {
        StartPlaying(Game, number);
        var level = LevelEnter.Instance!;
        level.UIManage!.OnMingzhong(part);
        // Once it has sprung up to its full size.
        for (int frame = 0; frame < 20; frame++)
            Step();
        Rect Shown(string path) =>
            level.UICamera!.ScreenBox(((LayoutRect)level.UIManage.Transform.Find(path)!).WorldCorners)!.Value;
        var howTo = Shown("GameObject");
        var (marker, words) = (Shown("Hit Marker"), Shown($"Hit Marker/{word}"));
        Assert.False(marker.Overlaps(howTo), $"the mark {marker} under the how-to {howTo}");
        Assert.False(words.Overlaps(howTo), $"the word {words} under the how-to {howTo}");
        Assert.False(words.Overlaps(marker), $"the word {words} over its mark {marker}");
        Assert.True(OnScreen(words.Min) && OnScreen(words.Max), $"the word {words} runs off the screen");
        var reserved = HealthBoardLayout.Reserved(level).ToList();
        Assert.True(
            reserved.Any(box => box.Contains(words.Center)),
            $"the word {words} is not kept clear of the boards"
        );
    }

    /// <summary>The top of the giant's head on the screen.</summary>
    private static Vector2? Crown(TaiTanController giant, Camera camera)
    {
        var head = giant
            .Owner.GetComponentsInChildren<SphereCollider>()
            .First(part => part.Owner.Name == TaiTanController.Head);
        var scale = head.Transform.WorldScale;
        float radius = head.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        var top = camera.WorldToScreenPoint(head.Transform.Position + Vector3.UnitY * radius);
        return top.Z > 0 ? top.XY : null;
    }

    /// <summary>
    /// With the view turned away from the street, a red arrow at the edge of the screen shows the way back to the
    /// giant; a person who has lost sight of it has nothing else to go by.
    /// </summary>
    [Fact]
    public void An_arrow_on_the_screen_points_the_way_to_a_giant_out_of_view()
    {
        StartPlaying(Game, 1);
        Pointer.Wait(120);
        // Right as far as the view turns: the giant is then off the left edge.
        Pointer.Drag(new Vector2(100, 800), new Vector2(650, 800), frames: 24);
        Pointer.Drag(new Vector2(100, 800), new Vector2(650, 800), frames: 24);
        Pointer.Wait(5);

        var marker = LevelEnter.Instance!.Giants!.Owner.GetComponentInChildren<Krin.Engine.UI.OffScreenMarker>()!;
        Assert.True(marker.IsPointing, "No arrow shows for the giant out of view.");
        var arrow = ((Krin.Engine.UI.LayoutRect)marker.Shown!.Transform).ToScreen();
        Assert.True(OnScreen(arrow), $"The arrow stands off the screen, at {arrow}.");
        Assert.True(arrow.X < 360, $"The arrow stands at {arrow}, on the side away from the giant.");
    }

    private static bool OnScreen(Vector2 point) => point.X is >= 0 and <= 720 && point.Y is >= 0 and <= 1280;

    /// <summary>Plays the level untouched and checks, every frame, that no two of the labels' boxes overlap.</summary>
    private void AssertNoneDrawnOverAnother(int level, int seconds, Func<Camera, IEnumerable<Rect?>> labels)
    {
        StartPlaying(Game, level);
        var camera = LevelEnter.Instance!.gameCamera!;
        var overlaps = new List<string>();

        for (int frame = 0; frame < 60 * seconds && !IsDecided; frame++)
        {
            Step();
            var boxes = labels(camera).OfType<Rect>().ToList();
            for (int one = 0; one < boxes.Count; one++)
            for (int other = one + 1; other < boxes.Count; other++)
                if (boxes[one].Overlaps(boxes[other]))
                    overlaps.Add($"frame {frame}: {boxes[one]} and {boxes[other]}");
        }

        Assert.True(overlaps.Count == 0, $"{overlaps.Count} overlaps, first {overlaps.FirstOrDefault()}");
    }

    /// <summary>The weapon is drawn over the street's lower right, where people walk and call for help.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void No_call_for_help_is_hidden_behind_the_weapon(int level)
    {
        StartPlaying(Game, level);
        var camera = LevelEnter.Instance!.gameCamera!;
        var hidden = new List<string>();

        for (int frame = 0; frame < 60 * 8 && !IsDecided; frame++)
        {
            Step();
            if (WeaponBox(camera) is not { } weapon)
                continue;
            foreach (var sign in Signs().Select(sign => ScreenBox(sign.Bounds, camera)).OfType<Rect>())
                if (sign.Overlaps(weapon))
                    hidden.Add($"frame {frame}: {sign} behind {weapon}");
        }

        Assert.True(hidden.Count == 0, $"{hidden.Count} hidden, first {hidden.FirstOrDefault()}");
    }

    /// <summary>The box that the weapon in hand takes on the screen.</summary>
    private static Rect? WeaponBox(Camera camera)
    {
        var parts = LevelEnter
            .Instance!.gun!.Owner.GetComponentsInChildren<MeshRenderer>()
            .Select(part => ScreenBox(part.Bounds, camera))
            .OfType<Rect>()
            .ToList();
        return parts.Count == 0
            ? null
            : Rect.FromMinMax(
                parts.Select(part => part.Min).Aggregate(Vector2.Min),
                parts.Select(part => part.Max).Aggregate(Vector2.Max)
            );
    }

    private static IEnumerable<Text3D> Signs() =>
        LevelEnter
            .Instance!.Owner.GetComponentsInChildren<PeoPleController>()
            .Where(person => person.help is { Owner.IsActiveInTree: true })
            .Select(person => person.help!.Owner.GetComponent<Text3D>())
            .OfType<Text3D>();

    private static IEnumerable<LayoutRect> Boards() =>
        LevelEnter
            .Instance!.Giants!.Owner.GetComponentsInChildren<TaiTanXueTiao>()
            .Where(board => board.Owner.IsActiveInTree)
            .Select(board => board.Transform)
            .OfType<LayoutRect>();

    private static Rect? ScreenBox(Bounds bounds, Camera camera) =>
        ScreenBox(
            from x in new[] { bounds.Min.X, bounds.Max.X }
            from y in new[] { bounds.Min.Y, bounds.Max.Y }
            from z in new[] { bounds.Min.Z, bounds.Max.Z }
            select new Vector3(x, y, z),
            camera
        );

    private static Rect? ScreenBox(IEnumerable<Vector3> corners, Camera camera)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var screen = camera.WorldToScreenPoint(corner);
            if (screen.Z <= 0)
                return null;
            (low, high) = (Vector2.Min(low, screen.XY), Vector2.Max(high, screen.XY));
        }
        return Rect.FromMinMax(low, high);
    }
}
