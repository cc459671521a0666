using CardLanes;
using Krin.Engine.Rendering;
using Krin.Testing.Games;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>What a person reads off the board stays with what it tells of, and no line of ours covers the board.</summary>
public sealed class BoardReadingTests : TowersTest
{
    /// <summary>How much higher above its head a giant's bar may stand than a soldier's above his.</summary>
    private const float BarSlack = 0.5f;

    /// <summary>Pixels kept clear between the note and what it must not cover.</summary>
    private const float Margin = 4;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_giant_s_health_bar_stands_over_its_head_as_a_soldier_s_does_at_every_rank(int rank)
    {
        // On a tutorial level the opponent waits for the hinted card, so nothing but these units moves.
        Start(3);
        Clear();
        var soldier = Deploy(true, PlayerScr.Soldier, new Vector3(-15, 0, -30));
        var giant = Deploy(true, PlayerScr.Giant, new Vector3(15, 0, -30));
        soldier.OnStop();
        giant.OnStop();
        giant.SetDengji(rank);
        StepSeconds(1);

        float soldierGap = BarOverHead(soldier);
        float giantGap = BarOverHead(giant);
        Assert.True(giantGap > 0, $"the giant's bar at rank {rank} is {-giantGap:0.0} inside its body");
        Assert.True(
            giantGap <= soldierGap + BarSlack,
            $"at rank {rank} the giant's bar floats {giantGap:0.0} over its head, a soldier's {soldierGap:0.0}"
        );
    }

    /// <summary>How far a unit's health bar stands above the top of its body.</summary>
    private static float BarOverHead(PlayerScr unit)
    {
        float head = unit.GetComponentsInChildren<MeshRenderer>()
            .Where(renderer => renderer.Owner.IsActiveInTree)
            .Max(renderer => renderer.Bounds.Max.Y);
        return unit.hpscr!.Transform.Position.Y - head;
    }

    [Fact]
    public void The_note_on_a_card_that_sprang_back_covers_none_of_the_board_the_enemy_walks_down()
    {
        Start(48);
        var note = Game.refusal!;
        note.Show(ChanScr.Upgrade, draggedOut: true);
        Step();
        Assert.True(note.Owner.IsActiveInTree);

        var corners = ((LayoutRect)note.Transform).WorldCorners;
        float noteBottom = corners.Min(corner => corner.Y);
        var camera = Game.gameCamera!;
        var farthest = Towers
            .aipaozu.SelectMany(tower => tower.renders)
            .Where(digit => digit is { Owner.IsActiveInTree: true })
            .Select(digit => camera.WorldToScreenPoint(digit!.Bounds.Max).Y)
            .Max();
        Assert.True(
            noteBottom >= farthest + Margin,
            $"the note reaches down to {noteBottom:0} over the board, whose far towers' figures reach up to {farthest:0}"
        );

        // In that narrower band every line it can say still fits.
        var text = note.text!;
        float room = ((LayoutRect)text.Transform).Rect.Height;
        foreach (string line in note.reasons.Append(note.notDragged).Append(note.atTopRank))
        {
            text.Text = line;
            Assert.True(text.PreferredHeight <= room, $"\"{line}\" needs {text.PreferredHeight:0} of {room:0}");
        }
    }

    /// <summary>The most of the half line's brightness that may show through behind the start overlay's words.</summary>
    private const float MostLineShowing = 0.2f;

    /// <summary>
    /// The start overlay dims the board, and the half line runs across the middle of the screen, among its words; where
    /// it crosses a line of them it is hidden enough not to read as a stroke through them.
    /// </summary>
    [Fact]
    public void The_half_line_does_not_strike_through_the_start_overlay_s_words()
    {
        Open(1);
        Step(2);
        var overlay = Scenes.Find<Starbg>()!.Owner;
        float line = Game.gameCamera!.WorldToScreenPoint(new Vector3(0, 0, Units.Getfenjie())).Y;
        var struck = new List<string>();
        foreach (var label in overlay.GetComponentsInChildren<Label>())
        {
            var corners = ((LayoutRect)label.Transform).WorldCorners;
            // The words stand in the middle of their box, as high as they need.
            float middle = corners.Average(corner => corner.Y);
            (float bottom, float top) = (middle - label.PreferredHeight / 2, middle + label.PreferredHeight / 2);
            if (line < bottom || line > top)
                continue;
            var crossing = new Vector2(corners.Average(corner => corner.X), line);
            float showing = overlay
                .GetComponentsInChildren<Image>()
                .Where(image => image.Enabled && Covers((LayoutRect)image.Transform, crossing))
                .Aggregate(1f, (left, image) => left * (1 - image.Color.A));
            if (showing > MostLineShowing)
                struck.Add($"\"{label.Text}\" at {bottom:0}..{top:0}, {showing:P0} of the line showing");
        }
        Assert.True(struck.Count == 0, $"the half line at {line:0} strikes through {string.Join("; ", struck)}");
    }

    private static bool Covers(LayoutRect rect, Vector2 point)
    {
        var corners = rect.WorldCorners;
        return point.X >= corners.Min(c => c.X)
            && point.X <= corners.Max(c => c.X)
            && point.Y >= corners.Min(c => c.Y)
            && point.Y <= corners.Max(c => c.Y);
    }

    /// <summary>
    /// The first lesson's line on soldiers stands clear of the half where it asks for them: of the band between the
    /// half line and the lowest point a card reaches, of the groups put down just below the line and where its hand
    /// points, and of the cards and both sides' towers with their figures.
    /// </summary>
    [Fact]
    public void The_first_lesson_s_soldier_line_covers_neither_the_drop_nor_the_soldiers_put_down_nor_cards_and_towers()
    {
        Start(1);
        var line = SoldierLine();
        var camera = Game.gameCamera!;
        float half = Pointer.PixelOf(camera, new Vector3(0, 0, Units.Getfenjie())).Y;
        Assert.False(
            Overlap(line, (new Vector2(0, half), new Vector2(Screen.Width, LowestDrop))),
            $"the line stands over {line.Min.Y:0}..{line.Max.Y:0}, on the half below the line at {half:0}"
        );

        var pointer = new Pointer(this);
        var hand = Game.kakongzhi!.kalocation!;
        foreach (var spot in new[] { new Vector2(Screen.Width / 2f, half + 20), HandsPoint })
        {
            var card = hand.kalist.First(card => card.sanjiao!.Owner.IsActive && !card.IsPlayed);
            pointer.Drag(Pointer.PixelOf(card.rect!), spot, frames: 20, hold: 4);
            StepSeconds(1);
        }

        var covered = Units
            .lanbingArr.Where(unit => unit.GetNoDie())
            .SelectMany(unit => Boxes(camera, unit))
            .Concat(Towers.aipaozu.Concat(Towers.playpaozu).SelectMany(tower => Boxes(camera, tower)))
            .Concat(hand.kalist.Where(card => card.Owner.IsActiveInTree).Select(card => Pointer.PixelBoxOf(card.rect!)))
            .Where(box => Overlap(line, box))
            .ToList();
        Assert.True(covered.Count == 0, $"the line covers {string.Join(", ", covered)}");
    }

    /// <summary>The lowest pixel a dragged card reaches, and the pixel to which the lesson's hand slides.</summary>
    private const float LowestDrop = Screen.Height - 392;
    private static readonly Vector2 HandsPoint = new(615, Screen.Height - 400);

    private static (Vector2 Min, Vector2 Max) SoldierLine()
    {
        var node = Game.tishi!.anis[3]!.Owner;
        Assert.True(node.IsActiveInTree, "the lesson shows no line on soldiers");
        var box = node.GetComponentsInChildren<LayoutRect>().First(rect => rect.Owner.Name == "Box");
        return Pointer.PixelBoxOf(box);
    }

    private static IEnumerable<(Vector2 Min, Vector2 Max)> Boxes(Camera camera, Component thing) =>
        thing
            .GetComponentsInChildren<MeshRenderer>()
            .Where(renderer => renderer.Owner.IsActiveInTree)
            .Select(renderer => Pointer.PixelBoxOf(camera, renderer.Bounds));

    private static bool Overlap((Vector2 Min, Vector2 Max) line, (Vector2 Min, Vector2 Max) box) =>
        line.Min.X < box.Max.X && box.Min.X < line.Max.X && line.Min.Y < box.Max.Y && box.Min.Y < line.Max.Y;

    /// <summary>
    /// A unit card dragged down as near to the player's own towers as the hand can reach, straight over each, puts its
    /// units down in front of the tower, where they show whole, not behind it, out of sight until they walk out.
    /// </summary>
    [Fact]
    public void Units_dropped_at_the_foot_of_the_screen_stand_in_front_of_the_player_s_towers()
    {
        Start(48);
        var pointer = new Pointer(this);
        var camera = Game.gameCamera!;
        foreach (var tower in Towers.playpaozu)
        {
            var card = Game.kakongzhi!.kalocation!.kalist.First(card =>
                !card.IsPlayed && card.typeNum <= PlayerScr.Long
            );
            var before = Units.lanbingArr.Where(unit => unit.GetNoDie()).ToHashSet();
            var towerPixel = Pointer.PixelOf(camera, tower.Transform.Position);
            pointer.Drag(
                Pointer.PixelOf(card.rect!),
                new Vector2(towerPixel.X, Screen.Height - 1),
                frames: 20,
                hold: 4
            );
            Step();

            float top = tower
                .GetComponentsInChildren<MeshRenderer>()
                .Where(renderer => !tower.renders.Contains(renderer))
                .Max(renderer => renderer.Bounds.Max.Y);
            var towerTop = camera.WorldToScreenPoint(tower.Transform.Position with { Y = top });
            var dropped = Units.lanbingArr.Where(unit => unit.GetNoDie() && !before.Contains(unit)).ToList();
            Assert.NotEmpty(dropped);
            foreach (var unit in dropped)
            {
                var feet = camera.WorldToScreenPoint(unit.Transform.Position);
                Assert.True(
                    feet.Y >= towerTop.Y,
                    $"a unit dropped at {unit.Transform.Position.Z:0.0} stands at {feet.Y:0}, behind the tower whose top is at {towerTop.Y:0}"
                );
            }
            StepSeconds(1);
        }
    }
}
