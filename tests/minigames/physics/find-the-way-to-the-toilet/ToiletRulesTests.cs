/*
 * Plays the toilet game inside the test's process and checks its rules from the pointer's side and
 * from the entry's. Asset feeds the game its table, screen and boards; a test then opens a level,
 * steps frames, and drags rooms or taps buttons through Hand. What came of it is read from Manager
 * and Board, which follow the game's static instance, and from Verdict, Finishes and Entry. Rooms
 * are found by their names, "Room 1" and up, and nothing on the board can be touched before a
 * level is open.
 */
using System.Text;
using Krin.Content;
using Krin.Content.FindTheWayToTheToilet;
using Krin.Testing.Games;
using ZeviVezeza;

namespace Krin.MiniGames.Physics.Tests;

/// <summary>The board's rules and the entry's answers, with the game opened in the test's own process.</summary>
public sealed class ToiletRulesTests : HostedGameTest<ZeviVezezaEnter>
{
    /// <summary>
    /// Made on first use and then kept, so that all gestures of one test come from the same
    /// pointer.
    /// </summary>
    private Pointer Hand => field ??= new Pointer(this);

    /// <summary>
    /// Read afresh at each use, since the instance changes with the game that is open. It is null
    /// when no game stands, as after a refused level, so these two serve only while a level is
    /// open.
    /// </summary>
    private static GameManager Manager => GameManager.Instance!;
    private static Level Board => Manager.csLevel!;

    /// <summary>
    /// The order matters: the first level's guide wants Start before the drag, while the second
    /// level's room is moved first.
    /// </summary>
    private static readonly Dictionary<int, ToiletMove[]> Wins = new()
    {
        [1] = [ToiletMove.Start, new(4, 2)],
        [2] = [new(1, 4), ToiletMove.Start],
    };

    /// <summary>
    /// Answers the game's requests for assets by path, building a new object for each request.
    /// </summary>
    protected override EngineObject? Asset(string path)
    {
        if (path == GameDefine.DATA_LEVEL)
            return new TextAsset(ToiletContent.LevelTable());
        if (path == GameDefine.PREFAB_GAME)
            return GameScreen.Build();
        // Index counts from 0 and the level paths from 1, so the first level of the list answers
        // to LevelPath(1).
        foreach (var (index, level) in ToiletLevels.All.Index())
            if (path == GameDefine.LevelPath(index + 1))
                return BoardBuilder.Build(level);
        // Any other path gets null, among them the path of a level beyond the end of the list.
        return null;
    }

    /// <summary>Opens a level and presses Start with no room moved.</summary>
    private void StartUnchanged(int level)
    {
        Open(level);
        Step(2);
        Hand.Tap(Pointer.PixelOf((LayoutRect)Manager.StartBtn!.Transform));
    }

    /// <summary>
    /// The verdict goes in as a function because the player asks again on each frame it waits. The
    /// player gives up quietly after its last frame, so a test must still check the verdict itself.
    /// </summary>
    private ToiletPlayer Player(params ToiletMove[] moves) => new(Hand, () => Verdict is not null, moves);

    [Fact]
    public void A_win_is_reported_once_and_the_hosts_later_order_to_lose_is_not_answered()
    {
        Open(1);
        Player(Wins[1]).Win();
        StepUntil(() => Verdict is not null);
        // The verdict already stands when the host orders the loss. The whole list of finishes is
        // compared after ten more frames, so a second report would show as a second entry.
        Entry.Fail();
        Step(10);
        Assert.Equal(
            [
                [true, 51],
            ],
            Finishes
        );
    }

    [Fact]
    public void Cogs_end_the_level_so_that_a_drop_no_longer_moves_rooms_or_restarts_the_walker()
    {
        StartUnchanged(4);
        // Waits for the End status and not for the verdict, so that the drag comes as soon as the
        // level is over.
        StepUntil(() => Manager.gameStatus == GameDefine.GameStatus.End);
        // The list must be made now: a query left lazy would read the positions after the drag and
        // compare them with themselves.
        var before = Board.Walls.Select(wall => wall.AnchoredPosition).ToList();
        var room = (string name) => Pointer.PixelOf(Board.Walls.First(wall => wall.Owner.Name == name));
        Hand.Drag(room("Room 3"), room("Room 4"), 12, hold: 2);
        Assert.Equal(before, Board.Walls.Select(wall => wall.AnchoredPosition));
        Assert.Equal(0, Board.Player!.forwardSpeed + Board.Player.upSpeed + Board.Player.downSpeed);
        StepUntil(() => Verdict is not null);
        // Another 60 frames give a second report time to turn up in the list.
        Step(60);
        Assert.Equal(
            [
                [false, 51],
            ],
            Finishes
        );
    }

    /// <summary>Started with no room moved, each of these levels kills the walker, and the loss says how.</summary>
    [Theory]
    [InlineData(6, "The walker ran onto the stakes.")]
    [InlineData(8, "The walker ran into the turning cog.")]
    [InlineData(9, "The walker fell out of the board.")]
    [InlineData(12, "The walker stepped on a spike trap.")]
    public void A_loss_says_what_killed_the_walker(int level, string reason)
    {
        StartUnchanged(level);
        StepUntil(() => Verdict is not null);
        Assert.Equal((false, reason), (Verdict!.Value, Entry.LossReason));
    }

    [Fact]
    public void At_a_broken_ledge_the_walker_drops_through_a_gap_in_its_floor_not_through_the_boards()
    {
        StartUnchanged(9);
        var walker = Board.Player!;
        StepUntil(() => walker.playstatus == PlayerStatus.Down, seconds: 30);
        // Taken on the very frame the walker starts to drop, while its middle still marks the
        // place where it left the floor.
        float x = Middle((LayoutRect)walker.Transform);
        var room = walker.inWall!.Transform;
        // A room's floor is made of separate pieces, direct children named "Floor"; a gap is a
        // stretch that no piece covers.
        var floors = Enumerable
            .Range(0, room.ChildCount)
            .Select(i => room.GetChild(i))
            .Where(child => child.Owner.Name == "Floor")
            .Cast<LayoutRect>()
            .ToList();
        // Without this the next check would pass on an empty list, for instance if the pieces were
        // renamed.
        Assert.NotEmpty(floors);
        Assert.DoesNotContain(floors, floor => Spans(floor, x));
    }

    /// <summary>
    /// Corner 0 is used as the left and bottom one and corner 2 as the right and top one: corners
    /// at 100 and 160 give a middle of 130.
    /// </summary>
    private static float Middle(LayoutRect element) => (element.WorldCorners[0].X + element.WorldCorners[2].X) / 2;

    /// <summary>
    /// Both ends count as floor: a piece from 100 to 160 spans 100 and 160, but not 161.
    /// </summary>
    private static bool Spans(LayoutRect floor, float x) =>
        floor.WorldCorners[0].X <= x && x <= floor.WorldCorners[2].X;

    [Fact]
    public void Start_in_the_first_guide_shows_no_pause_until_the_walker_sets_off_and_then_one_that_pauses()
    {
        Open(1);
        Step(2);
        Hand.Tap(Pointer.PixelOf((LayoutRect)Manager.StartBtn!.Transform));
        Assert.Equal(GameDefine.GameStatus.Guild2, Manager.gameStatus);
        Assert.False(Manager.PauseBtn!.Owner.IsActive);
        Assert.False(Manager.StartBtn.Owner.IsActive);

        var room = (string name) => Pointer.PixelOf(Board.Walls.First(wall => wall.Owner.Name == name));
        // This is the first level's winning move; only after it does the status go from Guild2 to
        // Start and the pause button appear.
        Hand.Drag(room("Room 4"), room("Room 2"), 16, hold: 4, pause: 2);
        Assert.Equal(GameDefine.GameStatus.Start, Manager.gameStatus);
        Assert.True(Manager.PauseBtn.Owner.IsActive);
        Assert.True(Manager.PauseBtn.Interactable);

        Hand.Tap(Pointer.PixelOf((LayoutRect)Manager.PauseBtn.Transform));
        Assert.Equal(GameDefine.GameStatus.Pause, Manager.gameStatus);
    }

    [Fact]
    public void A_reset_in_the_middle_of_the_second_levels_guide_runs_the_guide_again()
    {
        Open(2);
        Entry.Reset();
        Step(2);
        Assert.Equal(GameDefine.GameStatus.Guild3, Manager.gameStatus);
        Assert.True(Manager.guild3!.IsActive);
        // Winning by the usual moves shows that the guide, run again after the reset, still lets
        // the level be played to its end.
        Player(Wins[2]).Win();
        StepUntil(() => Verdict is not null);
        Assert.True(Verdict);
        Assert.True(Manager.StartBtn!.Interactable);
    }

    /// <summary>
    /// A quick flick down from near the foot of a room leaves that room's edge before the drag begins; the room
    /// under the finger at the press is still the one that goes.
    /// </summary>
    [Fact]
    public void A_quick_flick_moves_the_room_that_was_pressed_not_the_one_the_finger_has_reached()
    {
        Open(6);
        Step(2);
        var wall = (string name) => Board.Walls.First(wall => wall.Owner.Name == name);
        var (top, middle, foot) = (wall("Room 2"), wall("Room 4"), wall("Room 6"));
        // Saved before the drag, because the places change hands once the room is dropped.
        var (middleAt, footAt) = (middle.AnchoredPosition, foot.AnchoredPosition);
        // Between two rooms of equal height the border lies halfway, at 0.5, so 0.4 is still in
        // the top room but close to its foot.
        var press = Vector2.Lerp(Pointer.PixelOf(top), Pointer.PixelOf(middle), 0.4f);
        // Two frames for the whole way, against 12 or 16 in the other drags, so the finger is far
        // from the pressed room almost at once.
        Hand.Drag(press, Pointer.PixelOf(foot), 2, hold: 4, pause: 2);
        // The top room must stand where the foot room stood and the middle one must not have
        // stirred; had the middle room been picked up, both checks would fail.
        Assert.Equal(footAt, top.AnchoredPosition);
        Assert.Equal(middleAt, middle.AnchoredPosition);
    }

    /// <summary>
    /// A wide room let go at exactly the height of the row it lands on stands level with that row's rooms; the row it
    /// trades places with is still the two small rooms, not the wide room itself. The first hand stops a little after
    /// the press before it goes on down; the second goes from the middle of one room to the middle of the other.
    /// </summary>
    [Theory]
    [InlineData(20, 240)]
    [InlineData(0, 220)]
    public void A_wide_room_let_go_level_with_a_row_trades_places_with_both_its_rooms(int first, int last)
    {
        Open(8);
        Step(2);
        var wall = (string name) => Board.Walls.First(wall => wall.Owner.Name == name);
        var (wide, left, right) = (wall("Room 3"), wall("Room 4"), wall("Room 5"));
        var (wideAt, rowAt) = (wide.AnchoredPosition, left.AnchoredPosition);
        var from = Pointer.PixelOf(wide);
        Hand.Down(from);
        // Both cases go 220 pixels on from where the hand last rested: 240 - 20 with the stop, 220
        // - 0 without it.
        if (first > 0)
        {
            Hand.Move(from + new Vector2(0, first));
            Hand.Wait(2);
        }
        // Measured from the press and not from the stop, so the first case ends at 240 and not at
        // 260.
        Hand.Move(from + new Vector2(-160, last));
        Hand.Wait(4);
        Hand.Up(from + new Vector2(-160, last));
        Hand.Wait(2);
        // The wide room takes the left room's place exactly, while the two small rooms are
        // compared by height alone, since they stand side by side in the row they move to.
        Assert.Equal(rowAt, wide.AnchoredPosition);
        Assert.Equal(wideAt.Y, left.AnchoredPosition.Y);
        Assert.Equal(wideAt.Y, right.AnchoredPosition.Y);
    }

    [Fact]
    public void A_walker_that_paces_with_no_way_on_says_so_below_the_board_until_a_room_moves()
    {
        Open(6);
        Step(2);
        var line = Manager.mDescTxt!;
        // The line's id as the level set it; the tests tell the message by the change away from
        // this id and back to it.
        int levelLine = line.id;
        var room = (string name) => Pointer.PixelOf(Board.Walls.First(wall => wall.Owner.Name == name));
        // The room with the switch and the hole goes to the foot of the board: the top row is a corridor.
        Hand.Drag(room("Room 2"), room("Room 6"), 16, hold: 4, pause: 2);
        Hand.Tap(Pointer.PixelOf((LayoutRect)Manager.StartBtn!.Transform));
        StepUntil(() => line.id != levelLine, seconds: 30);
        Assert.Equal(GameManager.NoWayOnId, line.id);
        // The id alone would show nothing to a player, so the texts must hold a line that pairs it
        // with its words.
        Assert.Contains($"{GameManager.NoWayOnId},{ToiletContent.NoWayOn}", ToiletContent.Texts());
        Assert.Null(Verdict);

        // Rooms are looked up where they stand now, so this drag undoes the first one. The level
        // is still undecided, and the level's own line comes back.
        Hand.Drag(room("Room 6"), room("Room 2"), 16, hold: 4, pause: 2);
        Assert.Equal(levelLine, line.id);
    }

    /// <summary>
    /// Rooms that send the walker round the same way for ever: up a ladder and back down it short of the toilet
    /// (4 and 5), or from portal to portal along one floor (11).
    /// </summary>
    [Theory]
    [InlineData(4, "Room 3", "Room 4")]
    [InlineData(5, "Room 5", "Room 6")]
    [InlineData(11, "Room 2", "Room 6")]
    public void A_walker_that_goes_round_the_same_way_again_says_so_below_the_board(int level, string from, string to)
    {
        Open(level);
        Step(2);
        var line = Manager.mDescTxt!;
        int levelLine = line.id;
        var room = (string name) => Pointer.PixelOf(Board.Walls.First(wall => wall.Owner.Name == name));
        Hand.Drag(room(from), room(to), 16, hold: 4, pause: 2);
        Hand.Tap(Pointer.PixelOf((LayoutRect)Manager.StartBtn!.Transform));
        // Also stops at a verdict, so that a walker that dies or arrives fails on the next check
        // and not by running out of time.
        StepUntil(() => line.id != levelLine || Verdict is not null, seconds: 60);
        Assert.Null(Verdict);
        Assert.Equal(GameManager.NoWayOnId, line.id);

        // After 1200 more frames, 20 seconds at 60 a second, the message must still be there
        // although the walker has gone on walking.
        Step(60 * 20);
        Assert.Equal(GameManager.NoWayOnId, line.id);
    }

    /// <summary>The walker's own switch opens the snare in front of the toilet, and both look it.</summary>
    [Fact]
    public void A_switch_looks_pressed_and_its_snare_looks_sprung_once_the_walker_steps_on_it()
    {
        Open(6);
        Step(2);
        var snare = Board.Owner.GetComponentInChildren<Snare>()!;
        var button = Board.Owner.GetComponentInChildren<TouchObject>()!;
        // Looks at the part's own switch, found by name under the piece; each piece holds two
        // pictures, of which one is to be on at a time.
        bool Shows(Component piece, string part) => piece.Transform.Find(part)!.Owner.IsActive;
        Assert.Equal(
            (true, false, true, false),
            (Shows(snare, "Jaws"), Shows(snare, "Sprung"), Shows(button, "Up"), Shows(button, "Down"))
        );

        var room = (string name) => Pointer.PixelOf(Board.Walls.First(wall => wall.Owner.Name == name));
        // The stakes leave the room under the hole, which the walker falls into after the switch.
        Hand.Drag(room("Room 4"), room("Room 6"), 16, hold: 4, pause: 2);
        Hand.Tap(Pointer.PixelOf((LayoutRect)Manager.StartBtn!.Transform));
        // Waits on the rule, isAttack, and not on the picture, then leaves 30 frames before the
        // pictures are compared.
        StepUntil(() => !snare.isAttack, seconds: 30);
        Step(30);
        Assert.Equal(
            (false, true, false, true),
            (Shows(snare, "Jaws"), Shows(snare, "Sprung"), Shows(button, "Up"), Shows(button, "Down"))
        );
        StepUntil(() => Verdict is not null, seconds: 30);
        Assert.True(Verdict);
    }

    [Fact]
    public void The_buttons_above_the_board_leave_every_level_s_rooms_and_its_frame_uncovered()
    {
        foreach (int level in Enumerable.Range(1, ToiletLevels.All.Count))
        {
            Open(level);
            Step(2);
            var button = ((LayoutRect)Manager.StartBtn!.Transform).WorldCorners[0].Y;
            float roomsTop = Board.Walls.Max(wall => ((LayoutRect)wall.Transform).WorldCorners[2].Y);
            // The button's lower edge must lie above the rooms' top by more than the frame: with
            // rooms up to 500, 511 passes and 510 fails. The message leaves the frame out, so a
            // button 4 above the rooms is reported as -4.
            Assert.True(
                button > roomsTop + BoardFrame,
                $"on level {level} Start reaches {roomsTop - button:0} below the rooms' top"
            );
            // Closes each level before the next is opened, so that every one is measured on a game
            // of its own.
            Entry.Close();
            Step(2);
        }
    }

    [Fact]
    public void A_fixed_room_s_sign_shows_none_of_the_padlock_s_gold_so_that_it_never_reads_as_a_lock_still_shut()
    {
        Open(12);
        Step(2);
        // Single also demands that level 12 has exactly one fixed room; a second one would throw
        // here.
        var sign = Board.Walls.Select(wall => wall.GetComponent<Wall>()!).Single(wall => !wall.canMove).sign!;
        Assert.True(sign.Owner.IsActiveInTree);
        var texture = sign.Sprite!.Texture!;
        // Views the bytes as pixels without copying them, which holds only while the texture keeps
        // them in Color32's layout.
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, Color32>(texture.Bytes);
        Color32 gold = Palette.Gold;
        int golden = 0;
        foreach (var pixel in pixels)
        {
            // A pixel counts when it is more than half opaque and each channel is less than 50
            // from gold's; a channel of 200 would match 151 to 249.
            if (
                pixel.A > 128
                && Math.Abs(pixel.R - gold.R) < 50
                && Math.Abs(pixel.G - gold.G) < 50
                && Math.Abs(pixel.B - gold.B) < 50
            )
                golden++;
        }
        Assert.True(golden == 0, $"{golden} of the sign's pixels are the padlock's gold");
    }

    /// <summary>The frame drawn round the rooms, which the buttons keep clear of too.</summary>
    private const float BoardFrame = 10;

    [Fact]
    public void A_walker_turns_at_the_board_s_side_with_its_figure_still_inside_the_rooms()
    {
        Open(6);
        Step(2);
        var room = (string name) => Pointer.PixelOf(Board.Walls.First(wall => wall.Owner.Name == name));
        Hand.Drag(room("Room 2"), room("Room 6"), 16, hold: 4, pause: 2);
        Hand.Tap(Pointer.PixelOf((LayoutRect)Manager.StartBtn!.Transform));
        var walker = (LayoutRect)Board.Player!.Transform;
        float roomsRight = Board.Walls.Max(wall => ((LayoutRect)wall.Transform).WorldCorners[2].X);
        float roomsLeft = Board.Walls.Min(wall => ((LayoutRect)wall.Transform).WorldCorners[0].X);
        // Half the width of the figure itself, as the picture has empty margins: a picture 100
        // wide gives 100 * 0.65 / 2 = 32.5.
        float figure = (walker.WorldCorners[2].X - walker.WorldCorners[0].X) * FigureShare / 2;
        (float farLeft, float farRight) = (float.MaxValue, float.MinValue);
        // The walk has to be long enough to reach both sides, or the extremes gathered here would
        // prove nothing; 720 frames are 12 seconds at 60 a second.
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            Step(1);
            float middle = Middle(walker);
            (farLeft, farRight) = (MathF.Min(farLeft, middle), MathF.Max(farRight, middle));
        }
        // With rooms from 0 to 400 and a half figure of 32.5, the walker's middle may go no
        // further right than 367.5 and no further left than 32.5.
        Assert.InRange(farRight + figure, roomsLeft, roomsRight);
        Assert.InRange(farLeft - figure, roomsLeft, roomsRight);
    }

    /// <summary>How much of the walker's picture its figure fills across.</summary>
    private const float FigureShare = 0.65f;

    [Fact]
    public void Opening_again_without_a_close_plays_the_new_level_on_a_fresh_table()
    {
        Open(3);
        Open(5);
        // The board must be that of level 5 and the table must answer for it, though level 3 was
        // never closed.
        Assert.Equal(SlotType.Middle, Board.slotType);
        Assert.Equal(5, StaticPool.Get<LevelStatic>()!.GetByKey(5)!.Id);
    }

    [Fact]
    public void A_level_that_the_table_lacks_is_refused_as_a_loss()
    {
        // One past the last level, so the table has no row for it and Asset no board.
        Begin(ToiletLevels.All.Count + 1);
        Step(2);
        Assert.Equal(
            [
                [false, 51],
            ],
            Finishes
        );
        // Nothing of the game may be left standing after the refusal.
        Assert.Null(GameManager.Instance);
    }

    [Fact]
    public void The_level_table_reads_its_columns_by_name_from_the_fifth_line()
    {
        // The first line names the columns, the next three are passed over, and rows start at the
        // fifth. The quoted comma belongs to its text, the row for 4 stops before the text column
        // and so reads as empty text, and the blank end adds no row, which leaves two.
        const string table = "a,b,id,#skip,text\n,,,,\n,,,,\n,,,,\nx,y,3,no,\"hello, there\"\nx,y,4\n\n";
        var levels = new LevelStatic(Encoding.UTF8.GetBytes(table));
        levels.Parse();
        Assert.Equal(2, levels.Count);
        Assert.Equal("hello, there", levels.GetByKey(3)!.Text);
        // SelfIndex counts rows from 0, so the second row has 1.
        Assert.Equal(("", 1), (levels.GetByKey(4)!.Text, levels.GetByKey(4)!.SelfIndex));
    }

    /// <summary>
    /// The number is written after 277100 with at least two digits, not added to a base: 9 gives
    /// 09, and 100 makes the id one digit longer.
    /// </summary>
    [Theory]
    [InlineData(9, 27710009)]
    [InlineData(10, 27710010)]
    [InlineData(100, 277100100)]
    public void A_levels_line_is_the_text_of_an_id_made_from_its_number(int level, int id) =>
        Assert.Equal(id, GameManager.DescriptionId(level));
}
