using Krin.Content.FitTheJellies;
using RarovAror;

namespace Krin.MiniGames.Physics.Tests.FitTheJellies;

/// <summary>
/// The tray closing up after a drop, a new jelly waiting while it overlaps the one before it, the column that a
/// lifted piece shows down to the mould, and a piece pushed against a wall.
/// </summary>
public sealed class JellyTrayTests : JellyGameTest
{
    private const float SlideSeconds = 0.5f;

    [Fact]
    public void A_dropped_slot_leaves_the_tray_and_the_later_slots_take_the_places_before_them()
    {
        int level = LevelPlan.All.First(plan => plan.Pieces.Length >= 5).Number;
        OpenLevel(level);
        var before = Slots;
        var places = before.Select(slot => slot.LocalPosition.X).ToArray();
        var piece = before[2].GetChild(0).Owner.GetComponent<JellyDrag>()!;
        DropAtLine(piece);
        StepSeconds(SlideSeconds);
        var after = Slots;
        Assert.Equal(before.Count - 1, after.Count);
        Assert.DoesNotContain(before[2], after);
        for (int i = 2; i < after.Count; i++)
            Assert.Equal(places[i], after[i].LocalPosition.X, 3);
        Assert.Equal(2 - after[^1].LocalPosition.X, InteractionObjDrag.Instance!.endPosX, 3);
        Assert.False(before[2].GetChild(1).Owner.IsActive);
    }

    [Fact]
    public void The_line_under_a_tray_too_long_for_the_screen_shows_until_the_tray_is_slid_to_its_end()
    {
        int level = LevelPlan.All.First(plan => plan.Pieces.Length > 3).Number;
        OpenLevel(level);
        Step();
        var cue = Scenes.Find<TrayCue>()!.cue!;
        Assert.True(cue.IsActive);
        var camera = Manager.jellyGameCamera!;
        var tray = InteractionObjDrag.Instance!;
        SlideTrayBy(camera, tray, tray.endPosX - 1 - tray.Transform.Position.X);
        Assert.Equal(tray.endPosX, tray.Transform.Position.X, 2);
        Assert.False(cue.IsActive);

        OpenLevel(1);
        Step();
        Assert.False(Scenes.Find<TrayCue>()!.cue!.IsActive);
    }

    /// <summary>
    /// Just short of its left limit the tray still slides a little, yet every piece already shows: the line no longer
    /// says that more lie off the screen, and it comes back once a piece is slid out past the right edge again.
    /// </summary>
    [Fact]
    public void The_line_under_the_tray_goes_once_every_piece_shows_though_the_tray_may_still_slide()
    {
        int level = LevelPlan.All.First(plan => plan.Pieces.Length > 3).Number;
        OpenLevel(level);
        Step();
        var cue = Scenes.Find<TrayCue>()!.cue!;
        var camera = Manager.jellyGameCamera!;
        var tray = InteractionObjDrag.Instance!;
        SlideTrayBy(camera, tray, tray.endPosX + 0.12f - tray.Transform.Position.X);
        Assert.True(tray.Transform.Position.X > tray.endPosX + 0.1f);
        Assert.All(
            tray.Owner.GetComponentsInChildren<Krin.Engine.Rendering.Renderer>(),
            renderer => Assert.True(camera.WorldToViewportPoint(renderer.Bounds.Max).X <= 1, renderer.Owner.Name)
        );
        Assert.False(cue.IsActive);

        SlideTrayBy(camera, tray, 2.5f);
        Assert.True(cue.IsActive);
    }

    /// <summary>
    /// A finger that comes down on a turn button and slides sideways moves the tray as it would from the gap beside
    /// it; the press still turns the piece once, as any press on the button does.
    /// </summary>
    [Fact]
    public void A_slide_that_starts_on_a_turn_button_slides_the_tray()
    {
        int level = LevelPlan.All.First(plan => plan.Pieces.Length > 3).Number;
        OpenLevel(level);
        Step();
        var camera = Manager.jellyGameCamera!;
        var tray = InteractionObjDrag.Instance!;
        var button = Slots[1].GetChild(1);
        var piece = Slots[1].GetChild(0).Owner.GetComponent<JellyDrag>()!;
        float before = tray.Transform.Position.X;
        float angle = piece.z;
        var from = button.Position;
        Finger.Drag(
            Krin.Testing.Games.Pointer.PixelOf(camera, from),
            Krin.Testing.Games.Pointer.PixelOf(camera, from - new Vector3(2, 0, 0)),
            frames: 20
        );
        Step();
        Assert.Equal(Math.Max(tray.endPosX, before - 2), tray.Transform.Position.X, 1);
        Assert.Equal(JellyRotate.TurnedFrom(angle), piece.z);
        Assert.Equal(piece.Transform.Position.X, piece.startPos.X, 2);
    }

    /// <summary>
    /// A tray short enough to show every piece does not slide: a finger that lands on it beside the first piece and
    /// drags away leaves the pieces where they are drawn, so that the next press on the first piece lifts it.
    /// </summary>
    [Fact]
    public void A_drag_on_a_tray_that_shows_every_piece_leaves_its_pieces_where_they_are_drawn()
    {
        OpenLevel(1);
        Step();
        var camera = Manager.jellyGameCamera!;
        var tray = InteractionObjDrag.Instance!;
        var piece = Slots[0].GetChild(0).Owner.GetComponent<JellyDrag>()!;
        var drawn = piece.Transform.Position;
        float trayX = tray.Transform.Position.X;
        var beside = new Vector3(drawn.X + LevelTemplate.SlotSpacing / 2, LevelTemplate.TrayY, 0);
        Finger.Drag(
            Krin.Testing.Games.Pointer.PixelOf(camera, beside),
            Krin.Testing.Games.Pointer.PixelOf(camera, beside + new Vector3(1, 4, 0)),
            frames: 20
        );
        StepSeconds(SlideSeconds);
        Assert.Equal(trayX, tray.Transform.Position.X, 3);
        Assert.Equal(drawn.X, piece.Transform.Position.X, 3);

        DropAtLine(piece);
        StepUntil(() => Manager.interactionObjCount == 1);
    }

    /// <summary>Drags the tray from the gap between two slots nearest the middle of the screen.</summary>
    private void SlideTrayBy(Camera camera, InteractionObjDrag tray, float distance)
    {
        const float Half = LevelTemplate.SlotSpacing / 2;
        float slots = MathF.Round(-(tray.Transform.Position.X + Half) / LevelTemplate.SlotSpacing);
        var from = new Vector3(
            tray.Transform.Position.X + Half + slots * LevelTemplate.SlotSpacing,
            LevelTemplate.TrayY,
            0
        );
        Finger.Drag(
            Krin.Testing.Games.Pointer.PixelOf(camera, from),
            Krin.Testing.Games.Pointer.PixelOf(camera, from + new Vector3(distance, 0, 0)),
            frames: 20
        );
        Step();
    }

    [Fact]
    public void A_jelly_made_onto_the_one_before_it_waits_frozen_until_that_one_has_fallen_clear()
    {
        OpenLevel(1);
        var spot = new Vector3(0, Manager.DropHeight, 0);
        Manager.CreateJelly(JellyType.JellyType_06, spot, Manager.DropHeight, 0);
        Step();
        Manager.CreateJelly(JellyType.JellyType_06, spot, Manager.DropHeight, 0);
        var second = Manager.tempJellyList[1].GetComponent<Body2D>()!;
        StepUntil(() => second.Freeze == Freeze.All);
        Assert.Single(Manager.tempJellyList[1].GetComponentsInChildren<Collider2D>(), collider => collider.Enabled);
        StepUntil(() => second.Freeze == Freeze.None);
        Assert.All(
            Manager.tempJellyList[1].GetComponentsInChildren<Collider2D>(),
            collider => Assert.True(collider.Enabled)
        );
        StepSeconds(3);
        var gap = Vector3.Abs(
            Manager.tempJellyList[1].Transform.Position - Manager.tempJellyList[0].Transform.Position
        );
        Assert.True(MathF.Max(gap.X, gap.Y) > Looks.Cell * 1.5f, $"the jellies rest {gap} apart, one in the other");
    }

    /// <summary>
    /// The first level's hint presses its finger on the middle of the first piece before it slides up, not at its edge:
    /// a person who presses on the round of the fingertip, down to its lower edge, and drags as it shows, lifts the piece.
    /// </summary>
    [Fact]
    public void The_hint_s_fingertip_presses_the_middle_of_the_first_piece_and_a_press_there_lifts_it()
    {
        // The hand's picture is 160 pixels high; the round of its fingertip is 24 across.
        const float RoundBelowTip = 24f / 160;
        OpenLevel(1);
        var hand = Manager.guideHand!;
        StepUntil(() => hand.IsActive);
        // The hand presses, shrinking about its tip, before it slides.
        StepSeconds(0.45f);
        var piece = Slots[0].GetChild(0).Owner.GetComponent<JellyDrag>()!;
        var picture = piece.GetComponent<SpriteRenderer>()!.Bounds;
        var tip = hand.Transform.Position;
        Assert.InRange(tip.X, picture.Center.X - picture.Extents.X / 2, picture.Center.X + picture.Extents.X / 2);
        Assert.InRange(tip.Y, picture.Center.Y - picture.Extents.Y / 2, picture.Center.Y + picture.Extents.Y / 2);

        var camera = Manager.jellyGameCamera!;
        var press = tip - new Vector3(0, hand.GetComponent<SpriteRenderer>()!.Bounds.Size.Y * RoundBelowTip, 0);
        var start = piece.Transform.Position;
        Finger.Down(Krin.Testing.Games.Pointer.PixelOf(camera, press));
        for (int frame = 1; frame <= 10; frame++)
            Finger.Move(Krin.Testing.Games.Pointer.PixelOf(camera, press + new Vector3(0, frame * 0.2f, 0)));
        Assert.True(piece.isDrag, $"a press at {press} missed the piece at {start}");
        Assert.True(piece.Transform.Position.Y > start.Y + 1);
    }

    /// <summary>
    /// The second level's hint taps the first turn button: the hand's fingertip rests on the button, not on the floor
    /// below the tray, and the pulsing ring goes round the button rather than over its arrow.
    /// </summary>
    [Fact]
    public void The_turn_hint_s_fingertip_presses_the_first_turn_button_and_its_ring_goes_round_it()
    {
        OpenLevel(2);
        var button = Slots[0].GetChild(1);
        var hand = button.GetChild(0).Owner;
        var ring = button.GetChild(1).Owner;
        StepUntil(() => hand.IsActive && ring.IsActive);
        StepSeconds(0.2f);
        var face = button.Owner.GetComponent<SpriteRenderer>()!.Bounds;
        var tip = hand.GetComponentsInChildren<SpriteRenderer>().First().Transform.Position;
        var fromMiddle = new Vector2(tip.X - face.Center.X, tip.Y - face.Center.Y);
        Assert.True(fromMiddle.Length() < face.Extents.X, $"the fingertip rests {fromMiddle} from the button's middle");
        var round = ring.GetComponentsInChildren<SpriteRenderer>().First().Bounds;
        Assert.True(round.Extents.X > face.Extents.X, $"the ring, {round.Extents.X} across, lies on the button");
    }

    /// <summary>
    /// A pause stops the first two levels' hints where they stand, and nothing starts them again; the hand must still
    /// go once the last piece has been dropped, not stay over the empty tray and beside the result.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_hint_stopped_by_a_pause_still_goes_once_the_last_piece_is_dropped(int level)
    {
        OpenLevel(level);
        var button = Slots[0].GetChild(1);
        SceneObject[] hints = level == 1 ? [Manager.guideHand!] : [button.GetChild(0).Owner, button.GetChild(1).Owner];
        StepUntil(() => hints[0].IsActive);
        Entry.Pause();
        Step();
        Entry.Resume();
        Player(level).PileUp();
        Step();
        Assert.Equal(0, Manager.interactionObjCount);
        Assert.All(hints, hint => Assert.False(hint.IsActive, $"{hint.Name} still shows"));
    }

    /// <summary>Holds the piece up at the line by calling its pointer steps, as the pointer would.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_lifted_piece_s_column_reaches_down_to_the_mould_s_floor_and_no_further(int level)
    {
        OpenLevel(level);
        var piece = Slots[0].GetChild(0).Owner.GetComponent<JellyDrag>()!;
        var camera = Manager.jellyGameCamera!;
        var start = piece.Transform.Position;
        Finger.Down(Krin.Testing.Games.Pointer.PixelOf(camera, start));
        for (int frame = 1; frame <= 10; frame++)
            Finger.Move(Krin.Testing.Games.Pointer.PixelOf(camera, new Vector3(start.X, -3 + frame * 0.5f, 0)));
        StepSeconds(0.5f);

        var column = piece.Owner.GetComponentsInChildren<SpriteRenderer>().Single(shown => shown.Owner != piece.Owner);
        Assert.InRange(column.Bounds.Min.Y, LevelTemplate.BaseTop - 0.05f, LevelTemplate.BaseTop + 0.05f);
    }

    /// <summary>The second level's first piece is a tee: a column drawn for another turn than the piece's shows plainly.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_lifted_piece_s_column_hangs_under_its_own_cells_at_every_turn(int turns)
    {
        OpenLevel(2);
        var piece = Slots[0].GetChild(0).Owner.GetComponent<JellyDrag>()!;
        var camera = Manager.jellyGameCamera!;
        var button = Slots[0].GetChild(1);
        for (int press = 0; press < turns; press++)
        {
            Finger.Tap(Krin.Testing.Games.Pointer.PixelOf(camera, button.Position));
            StepSeconds(0.4f);
        }
        var start = piece.Transform.Position;
        Finger.Down(Krin.Testing.Games.Pointer.PixelOf(camera, start));
        for (int frame = 1; frame <= 10; frame++)
            Finger.Move(Krin.Testing.Games.Pointer.PixelOf(camera, new Vector3(start.X, -3 + frame * 0.5f, 0)));
        StepSeconds(0.5f);

        var body = piece.Owner.GetComponent<SpriteRenderer>()!.Bounds;
        var column = piece
            .Owner.GetComponentsInChildren<SpriteRenderer>()
            .Single(shown => shown.Owner != piece.Owner)
            .Bounds;
        string seen = $"turned {piece.z}: piece {body.Min}..{body.Max}, column {column.Min}..{column.Max}";
        Assert.True(column.Max.Y <= body.Min.Y + 0.05f, seen);
        Assert.True(MathF.Abs(column.Min.X - body.Min.X) < 0.05f && MathF.Abs(column.Max.X - body.Max.X) < 0.05f, seen);
    }

    /// <summary>A piece held up at the drop line stands where the line on how to play is written.</summary>
    [Fact]
    public void The_line_on_how_to_play_steps_aside_while_a_piece_is_held_up_and_comes_back_when_it_is_let_go()
    {
        OpenLevel(1);
        var howTo = Manager
            .Owner.GetComponentsInChildren<Label>(includeInactive: true)
            .Single(label => label.Text == LevelTemplate.HowToPlay)
            .Owner;
        var piece = Slots[0].GetChild(0).Owner.GetComponent<JellyDrag>()!;
        var camera = Manager.jellyGameCamera!;
        var start = piece.Transform.Position;
        Assert.True(howTo.IsActiveInTree);

        Finger.Down(Krin.Testing.Games.Pointer.PixelOf(camera, start));
        for (int frame = 1; frame <= 10; frame++)
            Finger.Move(Krin.Testing.Games.Pointer.PixelOf(camera, new Vector3(start.X, -3 + frame * 0.5f, 0)));
        StepSeconds(0.5f);
        Assert.False(howTo.IsActiveInTree, "the line is drawn across the piece held up");

        Finger.Up(Krin.Testing.Games.Pointer.PixelOf(camera, new Vector3(start.X, 2, 0)));
        StepSeconds(0.1f);
        Assert.True(howTo.IsActiveInTree);
    }

    [Fact]
    public void A_piece_pushed_past_a_wall_falls_upright_flush_beside_it_and_two_so_fill_the_first_mould()
    {
        OpenLevel(1);
        var plan = LevelPlan.All[0];
        float wall = (plan.Width * Looks.Cell + LevelTemplate.Slack) / 2;
        float half = plan.Pieces[0].Shape.Width * Looks.Cell / 2;
        var pieces = Slots.Select(slot => slot.GetChild(0).Owner.GetComponent<JellyDrag>()!).ToList();
        foreach (var (piece, side) in pieces.Zip([-1, 1]))
        {
            PushPast(piece, side * (wall + 2));
            StepSeconds(2);
            var jelly = Manager.tempJellyList[^1].Transform;
            Assert.Equal(side * (wall - half), jelly.Position.X, 0.05f);
            Assert.InRange(MathF.Abs(Maths.DeltaAngle(jelly.EulerAngles.Z, 0)), 0, 2);
        }
        StepSeconds(8);
        Assert.True(Verdict);
    }

    /// <summary>Lifts the piece by its middle, carries it sideways to x past the walls, and lets go there.</summary>
    private void PushPast(JellyDrag piece, float x)
    {
        var camera = Manager.jellyGameCamera!;
        var start = piece.Transform.Position;
        Finger.Down(Krin.Testing.Games.Pointer.PixelOf(camera, start));
        for (int frame = 1; frame <= 10; frame++)
            Finger.Move(Krin.Testing.Games.Pointer.PixelOf(camera, new Vector3(start.X, -3 + frame * 0.4f, 0)));
        for (int frame = 1; frame <= 14; frame++)
            Finger.Move(
                Krin.Testing.Games.Pointer.PixelOf(camera, new Vector3(start.X + (x - start.X) * frame / 14, 1, 0))
            );
        Finger.Up(Krin.Testing.Games.Pointer.PixelOf(camera, new Vector3(x, 1, 0)));
    }

    private void DropAtLine(JellyDrag piece)
    {
        var camera = Manager.jellyGameCamera!;
        var start = piece.Transform.Position;
        Finger.Down(Krin.Testing.Games.Pointer.PixelOf(camera, start));
        for (int frame = 1; frame <= 10; frame++)
            Finger.Move(Krin.Testing.Games.Pointer.PixelOf(camera, new Vector3(start.X, -3 + frame * 0.5f, 0)));
        Finger.Up(Krin.Testing.Games.Pointer.PixelOf(camera, new Vector3(start.X, 2, 0)));
    }
}
