using IslandWar;
using Krin.Engine.Rendering;
using Krin.Testing.Games;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>
/// The first level's guide asks for one more card on the boat; a person who drops it where the screen shows a free
/// place, by what is drawn alone, loads a second soldier instead of sending the first one back to the hand. Its line
/// leaves in view what a person reads beside it.
/// </summary>
public sealed class IslandWarGuideTests : PlayTest
{
    private const string Game = "invade-the-island";
    private const int Beat = 20;
    private const int ViewFrames = 60;

    [Fact]
    public void The_second_card_dropped_on_a_free_place_shown_on_the_boat_joins_the_first()
    {
        StartPlaying(Game, 1);
        StepUntil(() => World is { CurGameState: EGameState.Ready });
        var world = World!;
        Pointer.Tap(Pointer.PixelOf((LayoutRect)world.Screen.mEmbattleBtn!.Transform));
        Pointer.Wait(ViewFrames);
        var ready = world.ReadyMgr;
        var places = ready.Boats[0].mSlotArr;
        // Where the guide's finger takes the card, both times: halfway between the boat's first and last places.
        var guided = (PixelOf(ready, places[0]) + PixelOf(ready, places[3])) / 2;
        DragFirstCard(world, guided);
        Assert.Equal(EGuideStep.Drag2, world.Screen.GuideStep);

        // The first soldiers stand on their place, and a person sees where.
        var soldiers = ready.Boats[0].mSlotArr.Single(slot => slot.SoliderID >= 0).Transform.Position;
        var pads = Pads(ready.Boats[0]);
        Assert.Equal(4, pads.Count);
        var free = pads.MaxBy(pad => Vector3.Distance(pad, soldiers));
        DragFirstCard(world, Pointer.PixelOf(ready.Camera!, free));

        Assert.Equal(2, ready.Boats[0].mSlotArr.Count(slot => slot.SoliderID >= 0));
        Assert.Equal(EGuideStep.SureBtn, world.Screen.GuideStep);
        Assert.Empty(TakeExceptions());
    }

    /// <summary>
    /// A second card dropped on the soldiers already loaded takes their place and sends them back to the hand: the
    /// boat still holds one soldier, so the guide keeps asking for one more, and a line says where the first went.
    /// </summary>
    [Fact]
    public void A_second_card_dropped_on_the_first_soldiers_says_so_and_the_guide_still_asks_for_one_more()
    {
        StartPlaying(Game, 1);
        StepUntil(() => World is { CurGameState: EGameState.Ready });
        var world = World!;
        Pointer.Tap(Pointer.PixelOf((LayoutRect)world.Screen.mEmbattleBtn!.Transform));
        Pointer.Wait(ViewFrames);
        var boat = world.ReadyMgr.Boats[0];
        DragFirstCard(world, PixelOf(world.ReadyMgr, boat.mSlotArr[0]));
        var taken = boat.mSlotArr.Single(slot => slot.SoliderID >= 0);

        DragFirstCard(world, PixelOf(world.ReadyMgr, taken));

        Assert.Single(boat.mSlotArr, slot => slot.SoliderID >= 0);
        Assert.Equal(EGuideStep.Drag2, world.Screen.GuideStep);
        var toast = Assert.Single(ToastUI.Instance!.Playing);
        Assert.Contains("back to your hand", toast.mTipTxt!.Text);
        var free = boat.mSlotArr.First(slot => slot.SoliderID < 0);
        DragFirstCard(world, PixelOf(world.ReadyMgr, free));
        Assert.Equal(2, boat.mSlotArr.Count(slot => slot.SoliderID >= 0));
        Assert.Equal(EGuideStep.SureBtn, world.Screen.GuideStep);
        Assert.Empty(TakeExceptions());
    }

    /// <summary>
    /// The third island's guide asks for a sideways swipe. A person's swipe turns the view and then rests a moment
    /// before the finger lifts; the swipe has been made, so the hint goes, though the view no longer turns at the lift.
    /// </summary>
    [Fact]
    public void A_swipe_that_turned_the_view_and_rested_before_the_lift_ends_the_turning_hint()
    {
        StartPlaying(Game, 3);
        StepUntil(() => World is { CurGameState: EGameState.Ready });
        var world = World!;
        var screen = world.Screen;
        Pointer.Tap(Pointer.PixelOf((LayoutRect)screen.mEmbattleBtn!.Transform));
        Pointer.Wait(ViewFrames);
        DragFirstCard(world, PixelOf(world.ReadyMgr, world.ReadyMgr.Boats[0].mSlotArr[0]));
        Pointer.Tap(Pointer.PixelOf((LayoutRect)screen.mSureForEmbattleBtn!.Transform));
        Pointer.Wait(Beat);
        Pointer.Tap(Pointer.PixelOf((LayoutRect)screen.mBattleBtn!.Transform));
        Pointer.Wait(ViewFrames * 2);
        Assert.Equal(EGuideStep.GuideRotate, screen.GuideStep);
        var camera = world.BattleMgr.Camera!.Transform;
        var before = camera.Rotation;

        Pointer.Drag(new Vector2(200, 1000), new Vector2(500, 1000), frames: 20, hold: 6);
        Pointer.Wait(Beat);

        Assert.NotEqual(before, camera.Rotation);
        Assert.Equal(EGuideStep.None, screen.GuideStep);
        Assert.Empty(TakeExceptions());
    }

    [Fact]
    public void The_guide_line_leaves_the_locked_boats_and_the_Done_button_in_view()
    {
        StartPlaying(Game, 1);
        StepUntil(() => World is { CurGameState: EGameState.Ready });
        var world = World!;
        var screen = world.Screen;
        var box = (LayoutRect)screen.mGuideDesGroup!.Transform;
        var locked = world.ReadyMgr.Boats.Where(boat => !boat.IsUnlock).ToList();
        Assert.NotEmpty(locked);
        Pointer.Wait(Beat);
        CheckPadlockInView(box, locked, world.ReadyMgr.Camera!, EGuideStep.EmbattleBtn);

        Pointer.Tap(Pointer.PixelOf((LayoutRect)screen.mEmbattleBtn!.Transform));
        Pointer.Wait(ViewFrames);
        var done = (LayoutRect)screen.mSureForEmbattleBtn!.Transform;
        var places = world.ReadyMgr.Boats[0].mSlotArr;
        foreach (var (step, place) in new[] { (EGuideStep.Drag1, 0), (EGuideStep.Drag2, 3) })
        {
            Assert.Equal(step, screen.GuideStep);
            Check(
                !PixelRect(box).Overlaps(PixelRect(done)),
                $"{step}: the line {PixelRect(box)} touches Done {PixelRect(done)}"
            );
            DragFirstCard(world, PixelOf(world.ReadyMgr, places[place]));
        }
        Pointer.Tap(Pointer.PixelOf(done));
        StepUntil(() => screen.GuideStep == EGuideStep.BattleBtn);
        Pointer.Wait(ViewFrames);
        CheckPadlockInView(box, locked, world.ReadyMgr.Camera!, EGuideStep.BattleBtn);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Empty(TakeExceptions());
    }

    private void CheckPadlockInView(LayoutRect box, List<EmbattleBoat> boats, Camera camera, EGuideStep step)
    {
        Assert.Equal(step, World!.Screen.GuideStep);
        foreach (var boat in boats)
        {
            var boatRect = PixelRect(camera, boat.mLockGo!);
            Check(
                !PixelRect(box).Overlaps(boatRect),
                $"{step}: the line {PixelRect(box)} covers the padlock of {boat.Owner.Name} {boatRect}"
            );
        }
    }

    private readonly List<string> faults = [];

    private void Check(bool holds, string fault)
    {
        if (!holds)
            faults.Add(fault);
    }

    /// <summary>The pixels that a piece of the interface covers.</summary>
    internal static Rect PixelRect(LayoutRect element)
    {
        var corners = element.WorldCorners;
        return Around([
            InputLine.Flip(new Vector2(corners[0].X, corners[0].Y)),
            InputLine.Flip(new Vector2(corners[2].X, corners[2].Y)),
        ]);
    }

    /// <summary>The pixels over which a figure's meshes are drawn.</summary>
    internal static Rect PixelRect(Camera camera, SceneObject figure) =>
        Around([
            .. figure
                .GetComponentsInChildren<MeshRenderer>()
                .SelectMany(mesh => Corners(mesh.Bounds))
                .Select(corner => Pointer.PixelOf(camera, corner)),
        ]);

    private static Rect Around(List<Vector2> pixels) =>
        Rect.FromMinMax(
            new Vector2(pixels.Min(p => p.X), pixels.Min(p => p.Y)),
            new Vector2(pixels.Max(p => p.X), pixels.Max(p => p.Y))
        );

    private static IEnumerable<Vector3> Corners(Bounds bounds) =>
        from x in new[] { bounds.Min.X, bounds.Max.X }
        from y in new[] { bounds.Min.Y, bounds.Max.Y }
        from z in new[] { bounds.Min.Z, bounds.Max.Z }
        select new Vector3(x, y, z);

    private static WorldManager? World => WorldManager.Instance;

    private static Vector2 PixelOf(ReadyManager ready, EmbattleSlot place) =>
        Pointer.PixelOf(ready.Camera!, place.Transform.Position);

    /// <summary>Where the pads of a boat's places are drawn.</summary>
    private static List<Vector3> Pads(EmbattleBoat boat) =>
        [
            .. boat
                .Owner.GetComponentsInChildren<MeshRenderer>()
                .Where(pad => pad.Owner.Name == "Place" && pad.Owner.IsActiveInTree)
                .Select(pad => pad.Transform.Position),
        ];

    /// <summary>A quick drag of the hand's first card, as the guide's finger shows it, to a point of the screen.</summary>
    private void DragFirstCard(WorldManager world, Vector2 to)
    {
        Pointer.Drag(Pointer.PixelOf((LayoutRect)world.Screen.Cards[0].Transform), to);
        Pointer.Wait(Beat);
    }
}
