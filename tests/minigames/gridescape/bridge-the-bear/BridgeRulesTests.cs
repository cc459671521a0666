/*
 * Plays levels of the bridge game through a simulated pointer and checks what the scene, the
 * panels and the verdict then show. A test opens a level with StartPlaying, and only then reads
 * the static panel and manager instances and the blocks, which belong to the open level. Blocks
 * are arranged with Player.Move before Player.Go, since Go sets the bear walking and the clock
 * running. Where a test is about the clock or a push, it sets the bear's speed to 0 so that
 * walking cannot end the level first. The theory on screen shapes opens no level.
 */
using Krin.Engine.Audio;
using Krin.Engine.Physics;
using Krin.Engine.Rendering;
using Krin.Testing.Games;
using VazuzezeDedeza;

namespace Krin.MiniGames.Gridescape.Tests.BridgeTheBear;

/// <summary>The arranging of blocks, the countdowns, the soul and the tutorial hand, on the built levels.</summary>
public sealed class BridgeRulesTests : PlayTest
{
    private const string Game = "bridge-the-bear";

    /// <summary>
    /// Built on first use, because a field initializer cannot read the inherited Pointer. Slip and
    /// lift keep their defaults; they matter only to Win, and the tests here call Move and Go
    /// themselves.
    /// </summary>
    private BridgePlayer Player => field ??= new BridgePlayer(Pointer);

    [Fact]
    public void ABlockLetGoOnAnotherOrOutOfViewGoesBackAndItsMarkerFollowsTheOverlap()
    {
        StartPlaying(Game, 2);
        Pointer.Wait(2);
        var (first, second) = (BridgePlayer.Blocks()[0], BridgePlayer.Blocks()[1]);
        var home = first.Transform.Position;

        // The drop is aimed at the middle of the second block, so the overlap is as full as it can
        // be; the block must return exactly home and its marker must be off again.
        Player.Move(first, second.Transform.Position);
        Assert.Equal(home, first.Transform.Position);
        Assert.False(first.cuo!.IsActive);

        var camera = GameManager.Instance.mainCamera!;
        // Viewport x runs from 0 to 1 across the view, so a block aimed here has its middle on the
        // right edge. That must be refused, while 0.97 below must be accepted.
        var rightEdge = camera.ViewportToWorldPoint(new Vector3(1, 0.5f, 10));
        Player.Move(first, rightEdge);
        Assert.Equal(home, first.Transform.Position);

        var inside = camera.ViewportToWorldPoint(new Vector3(0.97f, 0.6f, 10)) with { Z = 0 };
        Player.Move(first, inside);
        // An accepted drop is compared within 0.02 units, unlike the two returns home above, which
        // must match exactly. The accepted place must also be the one kept in lastTrans.
        Assert.Equal(inside.XY, first.Transform.Position.XY, new Vector2Comparer(0.02f));
        Assert.Equal(first.Transform.Position, first.lastTrans);
    }

    /// <summary>
    /// The grey stone comes on 4 and is on 8 again; the line under the board tells of it there, and only there, and
    /// still says how to play, for a player who opens such a level first: that a block is drawn a little narrower than
    /// the gap it fits, so one as wide as a gap on screen is the block for a wider one.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(8, true)]
    public void On_a_level_with_a_stone_the_line_under_the_board_says_it_crushes_the_bear(int level, bool hasStone)
    {
        StartPlaying(Game, level);
        Pointer.Wait(2);
        var hint = GamePanel.Instance!.hint!;
        // Comparing with the flag checks both ways: levels 4 and 8 must have both phrases, and
        // levels 1 and 3 must have neither.
        Assert.Equal(hasStone, hint.Text.Contains("stone", StringComparison.Ordinal));
        Assert.Equal(hasStone, hint.Text.Contains("crushes the bear", StringComparison.Ordinal));
        Assert.Contains("drop spare", hint.Text, StringComparison.Ordinal);
        Assert.Contains("narrower than", hint.Text, StringComparison.Ordinal);
        Assert.True(ShownTexts.ShowsWhole(hint), hint.Text);
    }

    [Fact]
    public void TheMusicFollowsAChangeOfTheLaunchersMusicVolumeWhileItPlays()
    {
        StartPlaying(Game, 1);
        SoundSource? music = null;
        // The music may not play yet on the first frame, so the condition keeps looking and stores
        // the source it finds for the checks below.
        StepUntil(() => (music = Looping()) is not null);
        Seat.MusicVolume = 0.3f;
        // The loudness is the source's volume times its output's gain, or times 1 without an
        // output, so the setting may act on either: 0.5 * 0.6 passes as 0.3. No frame is stepped
        // after the change, so it must take effect at once.
        Assert.Equal(0.3f, music!.Volume * (music.Output?.Gain ?? 1), 4);
        Seat.MusicVolume = 0.6f;
        Assert.Equal(0.6f, music.Volume * (music.Output?.Gain ?? 1), 4);
    }

    /// <summary>The looping source on the game's root, once the music has come and plays.</summary>
    private SoundSource? Looping() =>
        (Seat.Game as VazuzezeDedezaEnter)
            ?.gameObj?.GetComponents<SoundSource>()
            .FirstOrDefault(source => source is { Loop: true, IsPlaying: true });

    [Fact]
    public void WithTheBearHeldStillTheClockShakesAndTheLevelIsLostEightSecondsAfterTheStartForLackOfTime()
    {
        StartPlaying(Game, 1);
        Pointer.Wait(2);
        // A bear that stands still reaches neither a chasm nor the far side, which leaves the
        // clock as the only thing to end the level.
        Scenes.Find<BearController>()!._moveSpeed = 0;
        Player.Go();
        var panel = GamePanel.Instance!;
        Assert.Equal("8", panel.time!.Text);

        // The two steps bracket the fifth second: at about 4.8 s the shake is still on, at about
        // 5.2 s it has ended and the clock shows 3, which is 8 less the 5 whole seconds gone.
        StepSeconds(4.8f);
        Assert.NotNull(panel.shakeCallBack);
        StepSeconds(0.4f);
        Assert.Null(panel.shakeCallBack);
        Assert.Equal("3", panel.time.Text);
        Assert.Null(Seat.Verdict);

        // Up to 5 more seconds reach about 10.2 s, well past the eighth.
        Assert.False(AwaitVerdict(seconds: 5).Won);
        Assert.Equal("0", panel.time.Text);
        Assert.Equal(LossReasons.TimeUp, Seat.LossReason);
    }

    /// <summary>
    /// The badges that grow at a result show their picture in a colour one can make out: the heart of a win was once
    /// tinted with its band's green over its own red, which drew it nearly black.
    /// </summary>
    [Fact]
    public void The_win_and_loss_badges_draw_their_pictures_bright()
    {
        StartPlaying(Game, 1);
        Pointer.Wait(2);
        var panel = GamePanel.Instance!;
        foreach (var badge in new[] { panel.Success!, panel.Fail! })
        {
            var icon = badge.Transform.Find("Icon")!.Owner.GetComponent<Image>()!;
            // The tint multiplies the picture channel by channel, so two strong colours can make a
            // dark one: a red of (0.9, 0.1, 0.1) under a green of (0.2, 0.8, 0.2) gives (0.18,
            // 0.08, 0.02), whose highest channel fails the 0.5 below. A pure bright red passes, as
            // only the highest channel counts.
            var shown = MeanOpaqueColour(icon.Sprite!) * icon.Color;
            Assert.True(MathF.Max(shown.R, MathF.Max(shown.G, shown.B)) > 0.5f, $"{badge.Name}: {shown}");
        }
    }

    /// <summary>
    /// Averages only pixels at least half opaque, so that the clear surround does not affect the
    /// result, and stays within the sprite's own rectangle of its texture.
    /// </summary>
    private static Color MeanOpaqueColour(Sprite sprite)
    {
        var (sum, count) = (new Vector3(), 0);
        var rect = sprite.Rect;
        for (int y = (int)rect.Y; y < (int)(rect.Y + rect.Height); y++)
        for (int x = (int)rect.X; x < (int)(rect.X + rect.Width); x++)
        {
            var pixel = sprite.Texture!.GetPixel(x, y);
            if (pixel.A < 0.5f)
                continue;
            (sum, count) = (sum + new Vector3(pixel.R, pixel.G, pixel.B), count + 1);
        }
        // With no opaque pixel the divisor is 1 and the mean is black, so an empty picture fails
        // the brightness check instead of dividing by zero.
        var mean = sum / Math.Max(count, 1);
        return new Color(mean.X, mean.Y, mean.Z);
    }

    /// <summary>The clock that comes at Go says what its number counts, whole and clear of the hint button.</summary>
    [Fact]
    public void The_clock_that_comes_at_go_says_it_counts_the_seconds_left()
    {
        StartPlaying(Game, 1);
        Pointer.Wait(2);
        var panel = GamePanel.Instance!;
        // The clock is still hidden here, so inactive labels must be included; Single also demands
        // that the clock holds exactly one label.
        var caption = Assert.Single(panel.clock!.GetComponentsInChildren<Label>(includeInactive: true));
        Assert.False(caption.Owner.IsActiveInTree);

        Player.Go();
        Assert.True(caption.Owner.IsActiveInTree);
        Assert.Contains("SECONDS LEFT", caption.Text, StringComparison.Ordinal);
        Assert.True(ShownTexts.ShowsWhole(caption), caption.Text);
        // Both boxes are taken in the panel's space, since rectangles measured under different
        // parents could not be compared.
        var space = (LayoutRect)panel.Transform;
        var tipButton = (LayoutRect)panel.btnTip!.Transform;
        Assert.False(caption.LayoutRect.RectIn(space).Overlaps(tipButton.RectIn(space)));
    }

    // The blocks left in the sky fall at the start, and none may land on the bear or push it back.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(8)]
    public void StartedWithNothingArrangedTheBearWalksIntoTheFirstChasmLongBeforeTheClockRunsOut(int level)
    {
        StartPlaying(Game, level);
        Pointer.Wait(2);
        var bear = Scenes.Find<BearController>()!;
        float start = bear.Transform.Position.X;
        // Gaps are sorted from left to right, so the first is the one the bear meets first.
        float firstChasm = BridgePlayer.Gaps()[0].Centre;

        Player.Go();

        Assert.False(AwaitVerdict(seconds: 6).Won);
        // The lower bound catches a bear pushed back by a falling block, the upper one a bear that
        // got past the first chasm.
        Assert.InRange(bear.Transform.Position.X, start, firstChasm + 0.5f);
        Assert.NotEqual("0", GamePanel.Instance!.time!.Text);
        Assert.Equal(LossReasons.Fell, Seat.LossReason);
    }

    [Fact]
    public void ABearPushedOffTheEndOfTheGroundLosesAtOnce()
    {
        StartPlaying(Game, 2);
        Pointer.Wait(2);
        var bear = Scenes.Find<BearController>()!;
        // The bear must not walk into a chasm by itself, or the loss would prove nothing about the
        // end of the ground.
        bear._moveSpeed = 0;
        Player.Go();
        var camera = GameManager.Instance.mainCamera!;
        // Viewport x of -0.4 lies four tenths of the view's width beyond its left edge. Both the
        // transform and the physics body are sent there, so that they agree on where the bear is.
        var beyondLeftEdge = camera.ViewportToWorldPoint(new Vector3(-0.4f, 0.5f, 10)) with { Z = 0 };
        bear.Transform.Position = beyondLeftEdge;
        bear._rb!.MoveTo(beyondLeftEdge.XY);

        Assert.False(AwaitVerdict(seconds: 3).Won);
    }

    [Fact]
    public void TheHintUnlocksThirtySecondsAfterTheLevelIsShownWithoutAStart()
    {
        StartPlaying(Game, 3);
        Pointer.Wait(2);
        var tip = TipPanel.Instance!;
        Assert.False(tip.btnClose1!.Owner.IsActive);
        // The checks lie half a second either side of the thirty, which leaves room for the short
        // wait above.
        StepSeconds(29.5f);
        Assert.False(tip.btnClose1.Owner.IsActive);
        StepSeconds(1);
        Assert.True(tip.btnClose1.Owner.IsActive);
        Assert.True(tip.imgTip!.Owner.IsActive);
        Assert.False(tip.imgclock!.IsActive);
        // Go was never pressed, so the hint's countdown cannot depend on the start of play.
        Assert.False(TimeManager.Instance!.isStart);
    }

    [Fact]
    public void AfterALossTheSoulRisesFromAboveTheBearShrinksAndGrowsAgain()
    {
        StartPlaying(Game, 2);
        Pointer.Wait(2);
        // No gap is filled, so the bear falls into the first one, and its death brings the soul.
        Player.Go();
        StepUntil(() => Scenes.Find<Soul>() is not null, 10, "the soul");
        var soul = Scenes.Find<Soul>()!.Transform;
        var bear = Scenes.Find<BearController>()!;
        // Taken as soon as the soul is found, because the rise of 0.6 below is measured from here.
        var start = soul.Position;
        Assert.Equal(bear.Transform.Position.Y + 1, start.Y, 0.05f);
        Assert.True(bear.deathBear!.IsActive);

        StepSeconds(0.5f);
        // Half size after 0.5 s and 0.8 after 1.7 s together show that it grew again after
        // shrinking.
        Assert.Equal(0.5f, soul.LocalScale.X, 0.05f);
        StepSeconds(1.2f);
        Assert.Equal(start.Y + 0.6f, soul.Position.Y, 0.02f);
        Assert.Equal(0.8f, soul.LocalScale.X, 0.02f);
        Assert.False(AwaitVerdict().Won);
    }

    [Fact]
    public void AStoneDroppedOnTheBearsHeadKillsItAndItDropsThroughTheGround()
    {
        StartPlaying(Game, 4);
        Pointer.Wait(2);
        // Single makes the test fail if level 4 has no stone or more than one.
        var stone = BridgePlayer.Blocks().Single(block => block.Owner.Tag == BearHead.KillerTag);
        var bear = Scenes.Find<BearController>()!;
        // The stone is left 1.1 above the bear and a little to its right, and comes down on it
        // once Go is pressed.
        Player.Move(stone, bear.Transform.Position + new Vector3(0.2f, 1.1f, 0));

        float start = bear.Transform.Position.X;
        Player.Go();

        Assert.False(AwaitVerdict(seconds: 4).Won);
        // It died where it stood, well before the first gap's dead zone.
        Assert.InRange(bear.Transform.Position.X, start - 0.1f, start + 0.55f);
        Assert.True(bear.deathBear!.IsActive);
        Assert.Equal(LossReasons.Struck, Seat.LossReason);
        // A trigger collides with nothing solid, so body and head must both become triggers:
        // either one left solid could hold the bear up on the ground.
        Assert.True(bear.GetComponent<CapsuleCollider2D>()!.IsTrigger);
        Assert.True(bear.GetComponentInChildren<BearHead>()!.GetComponent<CapsuleCollider2D>()!.IsTrigger);
    }

    [Fact]
    public void TheTutorialHandShowsTheFirstBlockThenTheSecondThenTheStartButtonAndGoesWithTheMarksAtTheStart()
    {
        StartPlaying(Game, 1);
        Pointer.Wait(2);
        var guide = Guide.Instance!;
        Assert.Equal(guide.block1, guide.chooseBlock);

        var block1 = guide.block1!.GetComponent<Block>()!;
        // Let go 0.2 to the side and 0.1 above the mark, the block must still end exactly on it,
        // which shows that it is pulled into place.
        Player.Move(block1, guide.blockpos1!.Position + new Vector3(0.2f, 0.1f, 0));
        Assert.Equal(guide.blockpos1.Position, block1.Transform.Position);
        Assert.True(guide.isblock1Finish);
        Assert.Equal(guide.block2, guide.chooseBlock);

        Player.Move(guide.block2!.GetComponent<Block>()!, guide.blockpos2!.Position);
        Pointer.Wait(2);
        Assert.True(guide.isblock2Finish);
        // With both blocks placed, the hand must have moved on to the start button.
        Assert.Equal(guide.StartPos!.Position, guide.hand!.Position);

        Player.Go();
        Pointer.Wait(2);
        Assert.All(new[] { guide.hand, guide.blockpos1, guide.blockpos2 }, shown => Assert.False(shown.Owner.IsActive));
    }

    /// <summary>
    /// Height over width alone does not order the kinds: 1.33 is iPad while 1 and 1.78 are Normal,
    /// and 2.17 is iPhoneX between AndroidNarrow at 2 and SuperNarrow at 2.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, DeviceInfo.DeviceType.iPhoneX)]
    [InlineData(1536, 2048, DeviceInfo.DeviceType.iPad)]
    [InlineData(1080, 1920, DeviceInfo.DeviceType.Normal)]
    [InlineData(1000, 1800, DeviceInfo.DeviceType.Normal)]
    [InlineData(1000, 2000, DeviceInfo.DeviceType.AndroidNarrow)]
    [InlineData(1000, 2500, DeviceInfo.DeviceType.SuperNarrow)]
    [InlineData(1000, 1000, DeviceInfo.DeviceType.Normal)]
    public void TheScreensShapeNamesItsKind(float width, float height, DeviceInfo.DeviceType kind) =>
        Assert.Equal(kind, DeviceInfo.Of(width, height));

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and two within the tolerance can
        /// differ in every digit, so one constant serves them all.
        /// </summary>
        public int GetHashCode(Vector2 vector) => 0;
    }
}
