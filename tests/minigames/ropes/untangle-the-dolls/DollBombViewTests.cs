using Krin.Content.UntangleTheDolls;
using Krin.Engine.Rendering;
using Krin.Testing.Games;
using VodiveVirovaDollMiniGame;
using VodiveVirovaMiniGame;
using Rope = VodiveVirovaMiniGame.Rope;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>A person sees each bomb and padlock on a doll board, and a bomb's count, from the level screen on.</summary>
public sealed class DollBombViewTests : PlayTest
{
    private const string Game = "untangle-the-dolls";

    /// <summary>A box as large as this share of the screen is a veil or a panel, drawn behind what it holds.</summary>
    private const float PanelShare = 0.4f;

    /// <summary>The wall behind the board is the farthest slab of the backdrop, this thick.</summary>
    private const float WallThickness = 0.3f;

    public static TheoryData<int> BombLevels =>
        [
            .. DollPlans
                .All.Index()
                .Where(plan => plan.Item is { Hanger: VodiveVirovaDollMiniGame.GameConfig.DollHanger, Bomb: not null })
                .Select(plan => plan.Index + 1),
        ];

    /// <summary>
    /// Once the ropes are in the dolls' hands, every bomb and its count lie inside the screen, clear of the counters,
    /// the hint and the Play button, of the dolls and of the plugs; and a move of the bomb's rope leaves it there.
    /// </summary>
    [Theory]
    [MemberData(nameof(BombLevels))]
    public void Every_bomb_on_a_doll_board_shows_uncovered_from_the_level_screen_on(int level)
    {
        StartPlaying(Game, level);
        var board = Scenes.Find<VodiveVirovaGame>()!;
        var bombed = () => board.ropeManager!.ropes.Values.Where(rope => rope.boomer is { Owner.IsActiveInTree: true });
        StepUntil(() => bombed().Any() && bombed().All(rope => rope.s_endLength == DollBinding.DollEndLength), 10);
        StepSeconds(1);
        AssertBombsUncovered(board, "on the level screen");

        var rope = bombed().First();
        var hanging = rope.boomer!.Transform.Position;
        board.menuMain!.PlayGame();
        StepSeconds(1);
        var free = board.plugPlacesManager!.plugPlaces.Values.First(place => place.curRopePlugger is null);
        rope.SetUnPlugged();
        StepSeconds(0.4f);
        board.SwapPlugPlace(rope.ropePlugger, free);
        StepSeconds(1);
        Assert.Equal(hanging, rope.boomer.Transform.Position);
        AssertBombsUncovered(board, "after its rope moved");
    }

    /// <summary>How near, on the screen, the bomb's cord must come to its rope to read as tied to it.</summary>
    private const float CordMeetsRope = 12;

    /// <summary>Longest a cord may be and still read as the bomb hanging beside the hand, not floating off.</summary>
    private const float LongestCord = 150;

    /// <summary>
    /// On the level screen and in play, each bomb hangs below the bar on a short shown cord that ends on its own rope,
    /// not up by the counters away from every rope.
    /// </summary>
    [Theory]
    [MemberData(nameof(BombLevels))]
    public void Every_bomb_on_a_doll_board_hangs_on_a_cord_from_its_own_rope(int level)
    {
        StartPlaying(Game, level);
        var board = Scenes.Find<VodiveVirovaGame>()!;
        var bombed = () => board.ropeManager!.ropes.Values.Where(rope => rope.boomer is { Owner.IsActiveInTree: true });
        StepUntil(() => bombed().Any() && bombed().All(rope => rope.s_endLength == DollBinding.DollEndLength), 10);
        StepSeconds(1);
        AssertCordsMeetTheirRopes(board, level, "on the level screen");
        board.menuMain!.PlayGame();
        StepSeconds(2);
        AssertCordsMeetTheirRopes(board, level, "in play");
    }

    private void AssertCordsMeetTheirRopes(VodiveVirovaGame board, int level, string when)
    {
        var camera = board.gameController!._main!;
        Vector2 OnScreen(Vector3 point) => camera.WorldToScreenPoint(point).XY;
        foreach (
            var rope in board.ropeManager!.ropes.Values.Where(rope => rope.boomer is { Owner.IsActiveInTree: true })
        )
        {
            var what = $"Rope {rope.ID}'s bomb on level {level} {when}";
            var cord = rope.boomer!.boomerRope;
            Assert.True(cord is { IsActiveInTree: true }, $"{what} hangs on no cord.");
            var (tied, end) = (
                OnScreen(cord!.Transform.Position),
                OnScreen(cord.Transform.TransformPoint(Vector3.UnitY))
            );
            var nearest = Enumerable
                .Range(0, rope.ropeActor.ParticleCount)
                .Min(particle => Vector2.Distance(OnScreen(rope.ropeActor.GetPosition(particle)), end));
            Assert.True(nearest <= CordMeetsRope, $"{what}: its cord ends {nearest:0} px from the rope.");
            Assert.True(Vector2.Distance(tied, end) <= LongestCord, $"{what}: its cord runs from {tied} to {end}.");
            Assert.True(end.Y > tied.Y, $"{what} hangs above its cord's end at {end}.");
        }
    }

    private void AssertBombsUncovered(VodiveVirovaGame board, string when)
    {
        var camera = board.gameController!._main!;
        foreach (
            var rope in board.ropeManager!.ropes.Values.Where(rope => rope.boomer is { Owner.IsActiveInTree: true })
        )
        {
            var bomb = rope.boomer!;
            var box = camera.ScreenBox(bomb.GetComponentsInChildren<MeshRenderer>().First().Bounds)!.Value;
            var count = camera.WorldToScreenPoint(bomb.text!.Transform.Position).XY;
            Assert.True(box.Contains(count), $"Rope {rope.ID}'s count {when} is at {count}, off its bomb at {box}.");
            AssertUncovered(board, $"Rope {rope.ID}'s bomb {when}", box);
        }
    }

    /// <summary>Inside the screen, and clear of the interface, the dolls and the plugs.</summary>
    private void AssertUncovered(VodiveVirovaGame board, string what, Rect box)
    {
        var camera = board.gameController!._main!;
        var screen = Rect.FromMinMax(Vector2.Zero, Screen.Size);
        Assert.True(screen.Contains(box.Min) && screen.Contains(box.Max - Vector2.One), $"{what} is at {box}.");
        foreach (var (cover, at) in Interface().Concat(Dolls(camera)).Concat(Plugs(board, camera)))
            Assert.False(box.Overlaps(at), $"{what} at {box} meets {cover} at {at}.");
    }

    public static TheoryData<int> PadlockLevels =>
        [
            .. DollPlans
                .All.Index()
                .Where(plan => plan.Item is { Hanger: VodiveVirovaDollMiniGame.GameConfig.DollHanger, Lock: not null })
                .Select(plan => plan.Index + 1),
        ];

    /// <summary>The padlock on a doll board hangs in front of the backdrop, in view and uncovered.</summary>
    [Theory]
    [MemberData(nameof(PadlockLevels))]
    public void The_padlock_on_a_doll_board_shows_uncovered(int level)
    {
        StartPlaying(Game, level);
        var board = Scenes.Find<VodiveVirovaGame>()!;
        StepUntil(() => board.ropeManager!.ropes.Values.Any(rope => rope.s_endLength == DollBinding.DollEndLength), 10);
        StepSeconds(1);
        var padlock = board.lockManager!._curLocker!.GetComponent<MeshRenderer>()!.Bounds;
        var backdrop = board.Owner.Transform.Find("Backdrop")!.Owner.GetComponent<MeshRenderer>()!.Bounds;
        Assert.True(
            padlock.Max.Z < backdrop.Max.Z - WallThickness,
            $"The padlock at {padlock} is behind the wall of the backdrop at {backdrop}."
        );
        AssertUncovered(board, "The padlock", board.gameController!._main!.ScreenBox(padlock)!.Value);
    }

    /// <summary>Each piece of the interface that is drawn, other than the veils and panels behind the rest.</summary>
    private IEnumerable<(string, Rect)> Interface()
    {
        foreach (var graphic in Scenes.Roots.SelectMany(root => root.GetComponentsInChildren<Graphic>()))
        {
            if (!graphic.IsRunning || graphic.Depth < 0 || graphic.IsCulled || graphic.Alpha * graphic.Tint.A <= 0)
                continue;
            var corners = ((LayoutRect)graphic.Transform).WorldCorners;
            var box = Rect.FromMinMax(
                new Vector2(corners.Min(corner => corner.X), corners.Min(corner => corner.Y)),
                new Vector2(corners.Max(corner => corner.X), corners.Max(corner => corner.Y))
            );
            if (box.Width * box.Height < PanelShare * Screen.Width * Screen.Height)
                yield return (ShownObjects.PathOf(graphic.Owner), box);
        }
    }

    /// <summary>The shown dolls, each without the string it hangs on.</summary>
    private IEnumerable<(string, Rect)> Dolls(Camera camera) =>
        Scenes
            .FindAll<Doll>()
            .Where(doll => doll.Owner.IsActiveInTree)
            .Select(doll =>
                (
                    doll.Owner.Name,
                    doll.GetComponentsInChildren<MeshRenderer>()
                        .Where(part => part.Owner.Name != "String")
                        .Select(part => camera.ScreenBox(part.Bounds)!.Value)
                        .Aggregate(Union)
                )
            );

    private static Rect Union(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private static IEnumerable<(string, Rect)> Plugs(VodiveVirovaGame board, Camera camera) =>
        board.ropeManager!.ropes.Values.Select(rope =>
            ($"rope {rope.ID}'s plug", camera.ScreenBox(rope.ropePlugger.Renderer!.Bounds)!.Value)
        );
}
