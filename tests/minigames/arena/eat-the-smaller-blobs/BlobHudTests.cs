using Dadoveridoz;

namespace Krin.MiniGames.Arena.Tests.EatTheSmallerBlobs;

/// <summary>The clock, the ranking and the eat tip.</summary>
public sealed class BlobHudTests : BlobGameTest
{
    private static InGameUI Hud => InGameUI.Instance!;

    [Fact]
    public void The_clock_shows_whole_minutes_and_seconds_and_ticks_at_most_once_a_frame()
    {
        Battle(2);
        Assert.Equal("02:00", Hud.mTimeTxt!.Text);
        Step(60);
        Assert.Equal(120, Hud.RemainTime);
        Step();
        Assert.Equal("01:59", Hud.mTimeTxt.Text);
    }

    [Fact]
    public void The_player_ranks_above_a_rival_of_the_same_count()
    {
        Battle(2);
        foreach (var rival in World.Enemies)
            Score(rival, Me.TotalScore);
        Step();
        Assert.Equal("Player", Hud.mFirstItem.nameTxt!.Text);
        Assert.Equal("#1", Hud.mMyItem.rankTxt!.Text);
        Assert.Equal("#3", Hud.mThirdItem.rankTxt!.Text);
    }

    /// <summary>The player's own row stands below the board only while the player is not among the three shown.</summary>
    [Fact]
    public void The_players_own_row_shows_only_when_the_player_is_not_among_the_leaders()
    {
        Battle(2);
        var own = Hud.mMyItem.rankTxt!.Transform.Parent!.Owner;
        Score(Me, 1000);
        Step();
        Assert.Equal("Player", Hud.mFirstItem.nameTxt!.Text);
        Assert.False(own.IsActiveInTree);
        Score(Me, 1);
        foreach (var rival in World.Enemies)
            Score(rival, 500);
        Step(3);
        Assert.True(own.IsActiveInTree, $"{Hud.mMyItem.rankTxt.Text} of {World.Enemies.Count + 1}");
        Assert.Equal($"#{World.Enemies.Count + 1}", Hud.mMyItem.rankTxt.Text);
    }

    /// <summary>
    /// The board is no taller than the rows that it shows, so that as blobs are swallowed it leaves the corner of the
    /// arena under it in sight, where the last rivals may be.
    /// </summary>
    [Fact]
    public void The_board_shrinks_to_the_rows_that_it_shows()
    {
        Battle(2);
        var board = Hud.mRankBoard!;
        float rows = board.Size.Y;
        foreach (var rival in World.Enemies.ToList()[1..])
            World.TriggerEaten(Me, rival);
        Step();
        Assert.True(board.Size.Y < rows, $"{board.Size.Y} tall with one rival left, as with {World.Enemies.Count + 2}");
        var lastRow = Hud.mSecondItem.rankTxt!.Transform.Parent!;
        Assert.True(((LayoutRect)lastRow).RectIn(board).Y >= board.Rect.Y, "the second row stands below the board");
        World.TriggerEaten(Me, World.Enemies[0]);
        Step();
        Assert.True(board.Size.Y < rows / 2, $"{board.Size.Y} tall with the player alone");
    }

    /// <summary>The result panel says why the match was lost.</summary>
    [Fact]
    public void A_lost_match_gives_its_reason()
    {
        Battle(2);
        foreach (var rival in World.Enemies)
            Score(rival, Me.TotalScore + 100);
        World.OnTimeOut();
        Assert.Equal("Time is up, and a rival is bigger than you.", Entry.LossReason);
    }

    /// <summary>
    /// The rows are written in the blobs' own colours on a dark board; the dark blue and the dark purple rivals would
    /// all but vanish there, so every row's text is ringed with a colour that stands out from the board.
    /// </summary>
    [Fact]
    public void Every_rivals_row_reads_against_the_board()
    {
        Battle(2);
        var board = Hud.mRankBoard!.Owner.GetComponent<Image>()!.Color;
        InGameUI.RoleInfoItem[] rows = [Hud.mFirstItem, Hud.mSecondItem, Hud.mThirdItem, Hud.mMyItem];
        foreach (var text in rows.SelectMany(row => new[] { row.rankTxt!, row.nameTxt!, row.scoreTxt! }))
        {
            var ring = text.Owner.GetComponent<OutlineEffect>();
            foreach (var colour in GameDefine.ENEMY_COLOR_ARR.Append(GameDefine.PLAYER_COLOR))
            {
                float apart = MathF.Max(
                    MathF.Abs(colour.Luminance - board.Luminance),
                    ring is null ? 0 : MathF.Abs(ring.Color.Luminance - board.Luminance)
                );
                Assert.True(
                    apart >= 0.4f,
                    $"{text.Owner.Name} in {InGameUI.Hex(colour)} on the board: {apart:0.00} apart"
                );
            }
        }
    }

    /// <summary>
    /// A tag's name is written in its blob's colour, and stands over the floor or, for a big blob, over the blob's own
    /// body: the deep blue and the deep purple names vanished there inside a dark edge, so a dark name is ringed in light.
    /// </summary>
    [Fact]
    public void Every_tags_name_reads_over_its_own_blob()
    {
        Battle(2);
        var tag = Hud.Tags.Values.First();
        var ring = tag.mNameTxt!.Owner.GetComponent<OutlineEffect>()!;
        var unread = new List<string>();
        foreach (var colour in GameDefine.ENEMY_COLOR_ARR.Append(GameDefine.PLAYER_COLOR))
        {
            tag.InfoColor = colour;
            float apart = MathF.Abs(ring.Color.Luminance - colour.Luminance);
            if (apart < 0.4f)
                unread.Add($"{InGameUI.Hex(colour)} ringed {apart:0.00} apart");
        }
        Assert.Empty(unread);
    }

    [Fact]
    public void With_one_blob_left_the_lower_rows_are_empty()
    {
        Battle(2);
        foreach (var rival in World.Enemies.ToList())
            World.TriggerEaten(Me, rival);
        Assert.Equal("", Hud.mSecondItem.nameTxt!.Text);
        Assert.Equal("", Hud.mThirdItem.nameTxt!.Text);
        Assert.Equal("#1", Hud.mMyItem.rankTxt!.Text);
    }

    /// <summary>
    /// A rival high on the screen is in plain sight and wears its name; only one beyond the edge gets an arrow, and
    /// beyond the top over the board that arrow keeps below the board.
    /// </summary>
    [Fact]
    public void A_rival_in_sight_wears_its_name_and_one_beyond_the_top_an_arrow_below_the_board()
    {
        Battle(2);
        var rival = World.Enemies[0];
        var tag = Hud.Tags[rival.Owner.Id];
        var screen = Screen.Size;
        var board = (LayoutRect)Hud.mFirstItem.rankTxt!.Transform.Parent!.Parent!;
        float boardBottom = board.ToScreen(new Vector2(board.Rect.Center.X, board.Rect.Y)).Y;

        Hud.UpdatePlayerInfo(rival.Owner.Id, new Vector2(screen.X / 4, screen.Y * 0.8f), rival.TotalScore);
        Assert.Equal(1f, tag.mNameGroup!.Alpha);

        Hud.UpdatePlayerInfo(rival.Owner.Id, new Vector2(screen.X * 0.8f, screen.Y * 1.5f), rival.TotalScore);
        Assert.Equal(0f, tag.mNameGroup.Alpha);
        Assert.True(((LayoutRect)tag.Transform).ToScreen().Y < boardBottom, "the arrow covers the board");
    }

    /// <summary>A rival in sight at the very edge of the screen wears its whole tag, not one cut in half by the edge.</summary>
    [Theory]
    [InlineData(0.005f)]
    [InlineData(0.995f)]
    public void A_rival_at_the_edge_of_the_screen_wears_its_whole_tag(float across)
    {
        Battle(2);
        var rival = World.Enemies[0];
        var tag = Hud.Tags[rival.Owner.Id];
        var area = Hud.mUITrans!;
        var screen = Screen.Size;
        Hud.UpdatePlayerInfo(rival.Owner.Id, new Vector2(screen.X * across, screen.Y * 0.4f), rival.TotalScore);
        Assert.Equal(1f, tag.mNameGroup!.Alpha);
        foreach (var part in new Component[] { tag.mNameTxt!, tag.mCountTxt! })
        {
            var box = ((LayoutRect)part.Transform).RectIn(area);
            Assert.True(
                box.X >= area.Rect.X && box.XMax <= area.Rect.XMax,
                $"{part.Owner.Name} spans {box.X:0} to {box.XMax:0} of {area.Rect.X:0} to {area.Rect.XMax:0}"
            );
        }
    }

    /// <summary>
    /// An arrow to a blob beyond the top, wherever along the edge, leaves readable what a person reads: the board, the
    /// clock, the eaten count and the player's own tag over the jelly in the middle.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(0.7f)]
    [InlineData(0.95f)]
    public void An_arrow_to_a_rival_beyond_the_top_covers_nothing_that_a_person_reads(float across)
    {
        Battle(2);
        var rival = World.Enemies[0];
        var tag = Hud.Tags[rival.Owner.Id];
        var mine = Hud.Tags[Me.Owner.Id];
        var area = Hud.mUITrans!;
        var screen = Screen.Size;
        Hud.UpdatePlayerInfo(Me.Owner.Id, screen * 0.5f, Me.TotalScore);
        Hud.UpdatePlayerInfo(rival.Owner.Id, new Vector2(screen.X * across, screen.Y * 1.5f), rival.TotalScore);

        Rect In(Component part) => ((LayoutRect)part.Transform).RectIn(area);
        Rect[] arrow = [In(tag.mCountTxt!), In(tag.mDirImg!)];
        var read = new (string Name, Rect Box)[]
        {
            ("the board", In(Hud.mFirstItem.rankTxt!.Transform.Parent!.Parent!.Owner.LayoutRect)),
            ("the clock", In(Hud.mTimeTxt!.Transform.Parent!.Owner.LayoutRect)),
            ("the eaten count", In(Hud.mEatTxt!.Transform.Parent!.Owner.LayoutRect)),
            ("the player's name", In(mine.mNameTxt!)),
            ("the player's count", In(mine.mCountTxt!)),
        };
        foreach (var (name, box) in read)
            Assert.False(arrow.Any(part => part.Overlaps(box)), $"the arrow covers {name}");
    }

    /// <summary>
    /// Arrows to blobs that lie the same way off the screen stand side by side along the edge, inside it, each still
    /// pointing its own blob's way, instead of on one spot with only the last one's count readable.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1.5f)]
    [InlineData(0.9f, 1.5f)]
    [InlineData(-0.5f, 0.5f)]
    [InlineData(1.5f, 0.2f)]
    [InlineData(0.5f, -0.5f)]
    [InlineData(-0.5f, 1.5f)]
    public void Arrows_to_blobs_lying_the_same_way_off_the_screen_stand_apart(float x, float y)
    {
        // The second arena has three rivals.
        Battle(2);
        var rivals = World.Enemies.Take(3).ToList();
        Assert.Equal(3, rivals.Count);
        var area = Hud.mUITrans!;
        var screen = Screen.Size;
        for (int i = 0; i < rivals.Count; i++)
        {
            var at = new Vector2(screen.X * x + 6 * i, screen.Y * y + 6 * i);
            Hud.UpdatePlayerInfo(rivals[i].Owner.Id, at, rivals[i].TotalScore);
        }

        Rect In(Component part) => ((LayoutRect)part.Transform).RectIn(area);
        var arrows = rivals
            .Select(rival => Hud.Tags[rival.Owner.Id])
            .Select(tag =>
                (Picture: In(tag.mDirImg!), Count: In(tag.mCountTxt!), Turn: tag.mDirImg!.Transform.LocalRotation)
            )
            .ToList();
        for (int i = 0; i < arrows.Count; i++)
        {
            Assert.True(area.Rect.Contains(arrows[i].Picture.Center), $"arrow {i} stands off the screen");
            Assert.Equal(arrows[0].Turn, arrows[i].Turn, (a, b) => Quaternion.Dot(a, b) > 0.999f);
            for (int j = 0; j < i; j++)
            {
                Rect[] one = [arrows[i].Picture, arrows[i].Count];
                Rect[] other = [arrows[j].Picture, arrows[j].Count];
                Assert.False(
                    one.Any(part => other.Any(part.Overlaps)),
                    $"arrows {j} and {i} cover each other at {arrows[j].Count} and {arrows[i].Count}"
                );
            }
        }
    }

    /// <summary>
    /// Blobs side by side in sight keep their tags apart: each name and count reads, and the player's own tag stays
    /// over its head.
    /// </summary>
    [Fact]
    public void Tags_of_blobs_side_by_side_keep_off_one_another()
    {
        Battle(2);
        var (a, b) = (World.Enemies[0], World.Enemies[1]);
        var centre = Screen.Size / 2;
        var area = Hud.mUITrans!;
        Hud.UpdatePlayerInfo(Me.Owner.Id, centre, Me.TotalScore);
        var own = ((LayoutRect)Hud.Tags[Me.Owner.Id].Transform).AnchoredPosition;
        Hud.UpdatePlayerInfo(a.Owner.Id, centre + new Vector2(12, 0), a.TotalScore);
        Hud.UpdatePlayerInfo(b.Owner.Id, centre + new Vector2(-10, 6), b.TotalScore);
        Rect In(Component part) => ((LayoutRect)part.Transform).RectIn(area);
        var tags = new RoleBehaviour[] { Me, a, b }
            .Where(blob => Hud.Tags[blob.Owner.Id].mContent!.Alpha == 1)
            .Select(blob =>
                (
                    blob.PlayerName,
                    Rects: new[] { In(Hud.Tags[blob.Owner.Id].mNameTxt!), In(Hud.Tags[blob.Owner.Id].mCountTxt!) }
                )
            )
            .ToList();
        foreach (var one in tags)
        foreach (var other in tags.Where(other => other.PlayerName != one.PlayerName))
            Assert.False(
                one.Rects.Any(part => other.Rects.Any(part.Overlaps)),
                $"the tag of {one.PlayerName} covers the tag of {other.PlayerName}"
            );
        Assert.Equal(own, ((LayoutRect)Hud.Tags[Me.Owner.Id].Transform).AnchoredPosition);
    }

    /// <summary>
    /// A rival high under the board wears its tag beside the board; where another blob's tag already stands there, it
    /// slides on away from the board, not back under it, where the board hid its name and count.
    /// </summary>
    [Theory]
    [InlineData(0.71f, 0.644f, 0.5f, 0.667f)]
    [InlineData(0.8f, 0.66f, 0.5f, 0.68f)]
    [InlineData(0.85f, 0.66f, 0.68f, 0.67f)]
    [InlineData(0.68f, 0.67f, 0.85f, 0.66f)]
    public void A_tag_pushed_aside_by_another_stays_clear_of_the_board(float x, float y, float otherX, float otherY)
    {
        Battle(2);
        var (high, other) = (World.Enemies[0], World.Enemies[1]);
        var area = Hud.mUITrans!;
        Hud.UpdatePlayerInfo(other.Owner.Id, Screen.Size * new Vector2(otherX, otherY), other.TotalScore);
        Hud.UpdatePlayerInfo(high.Owner.Id, Screen.Size * new Vector2(x, y), high.TotalScore);

        Rect In(Component part) => ((LayoutRect)part.Transform).RectIn(area);
        var board = In(Hud.mFirstItem.rankTxt!.Transform.Parent!.Parent!.Owner.LayoutRect);
        var tag = Hud.Tags[high.Owner.Id];
        Rect[] parts = ShownParts(tag, In);
        Rect[] others = ShownParts(Hud.Tags[other.Owner.Id], In);
        Assert.Equal(1f, tag.mContent!.Alpha);
        Assert.False(parts.Any(board.Overlaps), $"the board {board} covers the tag at {parts[0]}");
        Assert.False(parts.Any(part => others.Any(part.Overlaps)), $"the tag at {parts[0]} covers the other's");
    }

    /// <summary>
    /// An arrow to a blob off the screen keeps off a blob in sight where it would stand, the blob's body and its tag,
    /// and still stands inside the edge pointing its own blob's way.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1.5f)]
    [InlineData(-0.5f, 0.5f)]
    [InlineData(0.5f, -0.5f)]
    public void An_arrow_keeps_off_a_blob_in_sight(float x, float y)
    {
        const float reach = 70;
        Battle(2);
        var (away, near) = (World.Enemies[0], World.Enemies[1]);
        var area = Hud.mUITrans!;
        var screen = Screen.Size;
        var beyond = new Vector2(screen.X * x, screen.Y * y);
        var arrowTag = Hud.Tags[away.Owner.Id];
        Hud.UpdatePlayerInfo(away.Owner.Id, beyond, away.TotalScore);
        var alone = (LayoutRect)arrowTag.Transform;
        var turn = arrowTag.mDirImg!.Transform.LocalRotation;
        // The blob in sight lies where the arrow stood; its tag then stands over its head, or below the buttons.
        var under = new Vector2(alone.Position.X, alone.Position.Y);
        var head = alone.AnchoredPosition;
        Hud.UpdatePlayerInfo(near.Owner.Id, under, near.TotalScore, reach);
        var nearTag = Hud.Tags[near.Owner.Id];
        Assert.Equal(1f, nearTag.mNameGroup!.Alpha);

        Hud.UpdatePlayerInfo(away.Owner.Id, beyond, away.TotalScore);
        Rect In(Component part) => ((LayoutRect)part.Transform).RectIn(area);
        Rect[] arrow = [In(arrowTag.mCountTxt!), In(arrowTag.mDirImg!)];
        Rect[] tag = [In(nearTag.mNameTxt!), In(nearTag.mCountTxt!)];
        foreach (var part in arrow)
        {
            var nearest = Vector2.Clamp(head, part.Min, part.Max);
            Assert.True(
                Vector2.Distance(nearest, head) >= reach - 1,
                $"the arrow at {part} stands over the blob at {head}"
            );
            Assert.False(tag.Any(part.Overlaps), $"the arrow at {part} covers the blob's tag");
            Assert.True(area.Rect.Contains(part.Center), $"the arrow at {part} stands off the screen");
        }
        Assert.Equal(turn, arrowTag.mDirImg!.Transform.LocalRotation, (a, b) => Quaternion.Dot(a, b) > 0.999f);
    }

    /// <summary>
    /// Where the jelly's own body fills the edge toward which many rivals lie off the screen, or crowds a rival in
    /// sight, a rival's arrow or tag that finds no free place is left out: it never stands over the jelly's body or
    /// its tag, where a person would read the jelly's name and size as the rival's.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.5f, 700f, -1f, 0.5f)]
    [InlineData(0.05f, 0.5f, 260f, -1f, 0.5f)]
    [InlineData(0.5f, 0.8f, 300f, 0.5f, 2f)]
    [InlineData(0.5f, 0.2f, 320f, 0.5f, -1f)]
    [InlineData(0.95f, 0.45f, 400f, 2f, 0.45f)]
    public void No_rivals_arrow_or_tag_stands_over_the_jelly_or_its_tag(
        float across,
        float up,
        float reach,
        float awayX,
        float awayY
    )
    {
        // The last arena has eight rivals.
        Battle(12);
        var area = Hud.mUITrans!;
        var screen = Screen.Size;
        var jelly = screen * new Vector2(across, up);
        var rivals = World.Enemies.ToList();
        Hud.UpdatePlayerInfo(Me.Owner.Id, jelly, Me.TotalScore, reach);
        // One rival lies in sight against the jelly's rim, the others beyond the edge, all the same way.
        var rim = jelly + Vector2.Normalize(screen * new Vector2(awayX, awayY) - jelly) * (reach * 0.8f);
        Hud.UpdatePlayerInfo(rivals[0].Owner.Id, rim, rivals[0].TotalScore, 30);
        for (int i = 1; i < rivals.Count; i++)
            Hud.UpdatePlayerInfo(
                rivals[i].Owner.Id,
                screen * new Vector2(awayX, awayY) + new Vector2(5 * i, 5 * i),
                rivals[i].TotalScore
            );

        Rect In(Component part) => ((LayoutRect)part.Transform).RectIn(area);
        area.TryScreenToLocal(jelly, null, out var head);
        area.TryScreenToLocal(jelly + new Vector2(reach, 0), null, out var edge);
        float body = Vector2.Distance(head, edge);
        var own = Hud.Tags[Me.Owner.Id];
        Rect[] ownParts = [In(own.mNameTxt!), In(own.mCountTxt!)];
        foreach (var rival in rivals)
        {
            var tag = Hud.Tags[rival.Owner.Id];
            if (tag.mContent!.Alpha != 1)
                continue;
            foreach (var part in ShownParts(tag, In))
            {
                float apart = Vector2.Distance(Vector2.Clamp(head, part.Min, part.Max), head);
                Assert.True(apart >= body - 1, $"{rival.PlayerName}'s tag at {part} lies over the jelly at {head}");
                Assert.False(ownParts.Any(part.Overlaps), $"{rival.PlayerName}'s tag at {part} covers the jelly's tag");
            }
        }
    }

    /// <summary>
    /// A rival in sight high on the screen, wherever across it, wears a tag that the level, the clock, the eaten count
    /// and the board leave readable, and that stands clear of the pause button and the launcher's bar across the top. Where the HUD hides the blob, that tag is its count and an arrow pointing at it.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.97f)]
    [InlineData(0.3f, 0.9f)]
    [InlineData(0.5f, 0.95f)]
    [InlineData(0.65f, 0.85f)]
    [InlineData(0.9f, 0.9f)]
    [InlineData(0.9f, 0.7f)]
    [InlineData(0.95f, 0.62f)]
    public void A_rival_high_in_sight_wears_its_tag_clear_of_the_top_of_the_screen(float across, float up)
    {
        Battle(2);
        var rival = World.Enemies[0];
        var tag = Hud.Tags[rival.Owner.Id];
        var area = Hud.mUITrans!;
        Hud.UpdatePlayerInfo(rival.Owner.Id, Screen.Size * new Vector2(across, up), rival.TotalScore);

        Rect In(Component part) => ((LayoutRect)part.Transform).RectIn(area);
        Rect[] tagParts = ShownParts(tag, In);
        var clock = In(Hud.mTimeTxt!.Transform.Parent!.Owner.LayoutRect);
        var read = new (string Name, Rect Box)[]
        {
            ("the level", In(Hud.mLevelTxt!)),
            ("the clock", clock),
            ("the eaten count", In(Hud.mEatTxt!.Transform.Parent!.Owner.LayoutRect)),
            ("the board", In(Hud.mFirstItem.rankTxt!.Transform.Parent!.Parent!.Owner.LayoutRect)),
        };
        Assert.Equal(1f, tag.mContent!.Alpha);
        foreach (var (name, box) in read)
            Assert.False(tagParts.Any(part => part.Overlaps(box)), $"{name} covers the rival's tag");
        Assert.True(
            tagParts.All(part => part.YMax <= area.Rect.YMax - Hud.mTopBarClear),
            "the tag rises into the row of the buttons"
        );
    }

    /// <summary>
    /// A rival that the top of the screen or the board hides is pointed at from the nearest room beside what hides
    /// it, not from below the board far down the screen: in the corner above the board that room is beside the eaten
    /// count.
    /// </summary>
    [Theory]
    [InlineData(0.97f, 0.99f)]
    [InlineData(0.03f, 0.99f)]
    [InlineData(0.5f, 0.95f)]
    [InlineData(0.9f, 0.7f)]
    public void A_rival_under_the_hud_is_pointed_at_from_close_by(float across, float up)
    {
        const float nearby = 240;
        Battle(2);
        var rival = World.Enemies[0];
        var tag = Hud.Tags[rival.Owner.Id];
        var area = Hud.mUITrans!;
        var at = Screen.Size * new Vector2(across, up);
        Hud.UpdatePlayerInfo(rival.Owner.Id, at, rival.TotalScore);
        area.TryScreenToLocal(at, null, out var head);

        Rect In(Component part) => ((LayoutRect)part.Transform).RectIn(area);
        float apart = ShownParts(tag, In).Min(box => Vector2.Distance(Vector2.Clamp(head, box.Min, box.Max), head));
        Assert.Equal(1f, tag.mContent!.Alpha);
        Assert.True(apart <= nearby, $"the tag stands {apart:0} from its blob at {head}");
    }

    /// <summary>
    /// A rival's tag in sight points its arrow at the blob's head, also where it cannot stand straight above it: high
    /// under the board, whose side it then stands beside, and beside other blobs, whose tags push it aside.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.9f, 0f)]
    [InlineData(0.85f, 0.72f, 0f)]
    [InlineData(0.6f, 0.7f, 0f)]
    [InlineData(0.95f, 0.62f, 0f)]
    [InlineData(0.5f, 0.5f, 12f)]
    [InlineData(0.5f, 0.5f, -60f)]
    [InlineData(0.8f, 0.7f, -40f)]
    public void A_rivals_tag_in_sight_points_at_its_blob(float across, float up, float besideOther)
    {
        Battle(2);
        var (rival, other) = (World.Enemies[0], World.Enemies[1]);
        var area = Hud.mUITrans!;
        var at = Screen.Size * new Vector2(across, up);
        Hud.UpdatePlayerInfo(Me.Owner.Id, Screen.Size / 2, Me.TotalScore);
        if (besideOther != 0)
            Hud.UpdatePlayerInfo(other.Owner.Id, at + new Vector2(besideOther, 4), other.TotalScore);
        Hud.UpdatePlayerInfo(rival.Owner.Id, at, rival.TotalScore);
        var tag = Hud.Tags[rival.Owner.Id];
        area.TryScreenToLocal(at, null, out var head);

        var arrow = ((LayoutRect)tag.mDirImg!.Transform).RectIn(area).Center;
        var tip = Vector3.Transform(
            new Vector3(RestingTip(tag.mDirImg.Sprite!), 0),
            tag.mDirImg.Transform.LocalRotation
        );
        var towards = Vector2.Normalize(head - arrow);
        Assert.True(
            Vector2.Dot(new(tip.X, tip.Y), towards) > 0.95f,
            $"the arrow at {arrow} points {tip}, not at {head}"
        );
        Assert.Equal(1f, tag.mContent!.Alpha);
    }

    /// <summary>The tag's arrow points at where the blob is, both over its head and at the edge.</summary>
    [Theory]
    [InlineData(-1f, 0.5f, -1f, 0f)]
    [InlineData(2f, 0.5f, 1f, 0f)]
    [InlineData(0.5f, -1f, 0f, -1f)]
    public void The_arrow_to_a_rival_off_the_screen_points_at_it(float x, float y, float towardsX, float towardsY)
    {
        Battle(2);
        var rival = World.Enemies[0];
        var arrow = Hud.Tags[rival.Owner.Id].mDirImg!;
        var screen = Screen.Size;

        Hud.UpdatePlayerInfo(rival.Owner.Id, screen * 0.5f, rival.TotalScore);
        Assert.True(RestingTip(arrow.Sprite!).Y < 0, "over a blob in sight the arrow does not point down at it");

        Hud.UpdatePlayerInfo(rival.Owner.Id, new Vector2(screen.X * x, screen.Y * y), rival.TotalScore);
        var tip = Vector3.Transform(new Vector3(RestingTip(arrow.Sprite!), 0), arrow.Transform.LocalRotation);
        Assert.True(Vector2.Dot(new(tip.X, tip.Y), new(towardsX, towardsY)) > 0.9f, $"the arrow points {tip}");
    }

    /// <summary>Which way a picture of an arrow points: towards its narrow end, of its top row and its bottom row.</summary>
    private static Vector2 RestingTip(Sprite sprite)
    {
        var texture = sprite.Texture!;
        int Inked(int row) => Enumerable.Range(0, texture.Width).Count(x => texture.GetPixel(x, row).A > 0.5f);
        var rows = Enumerable.Range(0, texture.Height).Where(row => Inked(row) > 0).ToList();
        // Rows count from the bottom; a row in from each end, as the very end of a point may be a single pixel.
        return Inked(rows[^1] - 2) < Inked(rows[0] + 2) ? Vector2.UnitY : -Vector2.UnitY;
    }

    /// <summary>
    /// The player's own row, written in the jelly's colour, still reads when the jelly slides under the board: the
    /// board laid over the jelly stands out from the row's letters at least three to one, as large letters need.
    /// </summary>
    [Fact]
    public void The_players_row_reads_over_the_players_own_jelly_under_the_board()
    {
        Battle(2);
        Step();
        var row = new[] { Hud.mFirstItem, Hud.mSecondItem, Hud.mThirdItem, Hud.mMyItem }.First(item =>
            item.nameTxt!.Text == "Player"
        );
        var letters = row.nameTxt!.Color;
        var board = ((LayoutRect)row.rankTxt!.Transform.Parent!.Parent!).Owner.RequireComponent<Image>().Color;
        var behind = new Color(
            Over(board.R, letters.R, board.A),
            Over(board.G, letters.G, board.A),
            Over(board.B, letters.B, board.A)
        );
        Assert.Equal(GameDefine.PLAYER_COLOR, letters);
        float contrast = Contrast(letters, behind);
        Assert.True(contrast >= 3, $"the player's row stands {contrast:0.00} to one over the jelly");
    }

    /// <summary>What a tag shows: its name over a blob in plain sight, its count, and its arrow.</summary>
    private static Rect[] ShownParts(NameInfoUI tag, Func<Component, Rect> rectIn) =>
        [
            .. (tag.mNameGroup!.Alpha == 1 ? [rectIn(tag.mNameTxt!)] : Array.Empty<Rect>()),
            rectIn(tag.mCountTxt!),
            rectIn(tag.mDirImg!),
        ];

    private static float Over(float top, float under, float alpha) => top * alpha + under * (1 - alpha);

    /// <summary>The contrast of two colours of the screen, by their relative luminance.</summary>
    private static float Contrast(Color a, Color b)
    {
        float la = Luminance(a),
            lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Color c)
    {
        static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);
    }

    [Fact]
    public void The_eat_tip_names_the_rival_in_its_colour()
    {
        Battle();
        Hud.PlayEatTip("Abcd", new Color(1, 0, 0, 1));
        Assert.Equal(Entry.promptStr4 + "<color=#FF0000>Abcd</color>", Hud.mEatTipTxt!.Text);
    }
}
