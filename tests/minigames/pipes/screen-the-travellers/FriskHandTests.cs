using AirportSecurity;
using Krin.Engine.Rendering;
using Krin.Testing.Games;

namespace Krin.MiniGames.Pipes.Tests.ScreenTheTravellers;

/// <summary>How the glove answers a person's finger during the frisk.</summary>
public sealed class FriskHandTests : PlayTest
{
    private const string Game = "screen-the-travellers";
    private const float FewPixels = 4;
    private const int SettleFrames = 150;

    /// <summary>Pixels a frame of a person's unhurried drag.</summary>
    private const float HandPace = 8;

    private const int HoldFrames = 4 * 60;

    private static AirportSecurityLevel Level => CheckpointPlayer.Level;

    /// <summary>Where the finger is while it is down.</summary>
    private Vector2? held;

    /// <summary>
    /// A finger pressed on the glove and dragged finds the glove under it once the glove has caught up; let go, the
    /// glove stays where it was left, so that the next press on it drags it on from there.
    /// </summary>
    [Fact]
    public void The_glove_comes_to_rest_under_the_finger_that_drags_it()
    {
        StartPlaying(Game, 1);
        var player = new CheckpointPlayer(Pointer);
        var traveller = player.AwaitScan()!;
        player.TapFrisk();
        Pointer.Wait(SettleFrames);
        Assert.Equal(LevelState.SouShen, Level.LevelState);

        var finger = DragGlove(away: 50, traveller);
        AssertUnder(finger);

        Pointer.Up(finger);
        Pointer.Wait(SettleFrames);
        Assert.True(Vector2.Distance(Glove(), finger) < FewPixels, $"Let go, the glove left {finger} for {Glove()}.");

        finger = DragGlove(away: 35, traveller);
        AssertUnder(finger);
    }

    /// <summary>
    /// The point that finds items is the middle of the glove as it is drawn, at rest and while it pats: a hip item
    /// is found with the glove over the hip, not over the belly above it.
    /// </summary>
    [Fact]
    public void The_glove_searches_at_the_middle_of_its_drawing()
    {
        StartPlaying(Game, 1);
        var player = new CheckpointPlayer(Pointer);
        var traveller = player.AwaitScan()!;
        player.TapFrisk();
        Pointer.Wait(SettleFrames);
        Assert.Equal(LevelState.SouShen, Level.LevelState);
        var hand = Level.Hands!.Transform;
        var drawing = hand.Find("Glove")!.Owner.GetComponentInChildren<MeshRenderer>()!;

        var finger = DragGlove(away: 40, traveller);
        var offsets = new List<float>();
        for (int frame = 0; frame < 30; frame++)
        {
            offsets.Add(Vector2.Distance(Pixel(drawing.Bounds.Center), Pixel(hand.Position)));
            Pointer.Move(finger);
        }

        Assert.True(
            offsets.Max() < FewPixels,
            $"The drawn glove's middle lies up to {offsets.Max():0} px off the point it searches."
        );
    }

    /// <summary>
    /// The glove searches wherever it is drawn over an item: a person who drags it until its edge covers an item's
    /// middle and holds still there finds the item, on whichever side of the glove the item lies.
    /// </summary>
    [Fact]
    public void An_item_under_the_edge_of_the_drawn_glove_is_found()
    {
        const float InsideTheEdge = 8;
        var missed = MissedByHolding(
            1,
            item =>
            {
                // The glove comes in from where it rests, and stops with the item's middle just inside its edge.
                var middle = Pixel(item.Transform.Position);
                var from = Vector2.Normalize(Glove() - middle);
                var stop = middle + from * (EdgeOfGlove(from) - InsideTheEdge);
                return (stop, $"{Vector2.Distance(stop, middle):0} px off the glove's middle");
            }
        );
        Assert.True(
            missed.Count == 0,
            $"The drawn glove covered the middle of each of these, and found none: {string.Join("; ", missed)}."
        );
    }

    /// <summary>
    /// The glove searches the whole of an item as it is drawn: a person who holds the glove with its edge just over an
    /// item's top, bottom, left or right end finds the item, on the first level and on the last.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void A_glove_held_on_an_end_of_an_items_picture_finds_it(int levelNumber)
    {
        const float OverThePicture = 6;
        (string Name, Vector2 Way)[] ends =
        [
            ("top", new(0, -1)),
            ("bottom", new(0, 1)),
            ("left", new(-1, 0)),
            ("right", new(1, 0)),
        ];
        int tried = 0;
        var missed = MissedByHolding(
            levelNumber,
            item =>
            {
                var (end, way) = ends[tried++ % ends.Length];
                var middle = Pixel(item.Transform.Position);
                var farthest = PictureOf(item).MaxBy(pixel => Vector2.Dot(pixel, way));
                var spot = farthest + way * (EdgeOfGlove(way) - OverThePicture);
                return (spot, $"at its {end}, {Vector2.Distance(spot, middle):0} px off its middle");
            }
        );
        Assert.True(
            missed.Count == 0,
            $"Held with its edge on the picture, the glove found none of these: {string.Join("; ", missed)}."
        );
    }

    /// <summary>
    /// Plays the level through, frisking every traveller who carries items and holding the glove still on each item in
    /// turn at the spot that <paramref name="spotFor"/> gives; the items not found there, each with its own words.
    /// </summary>
    private List<string> MissedByHolding(int levelNumber, Func<Prop, (Vector2 Spot, string Told)> spotFor)
    {
        StartPlaying(Game, levelNumber);
        var player = new CheckpointPlayer(Pointer);
        var missed = new List<string>();
        while (player.AwaitScan() is { } traveller)
        {
            if (traveller.Props.Count == 0)
            {
                player.Judge(traveller, friskEveryone: false);
                continue;
            }
            player.TapFrisk();
            WaitUntil(() => Level.LevelState == LevelState.SouShen && Level.Hands is not null);
            Pointer.Wait(SettleFrames);
            while (traveller.HasNum < traveller.Props.Count)
            {
                var item = traveller
                    .Props.Where(prop => !prop.bFined)
                    .First(prop => traveller.ChangeForward ? prop.IsOnFarSide : prop.IsOnNearSide);
                var (spot, told) = spotFor(item);
                if (!HoldOn(item, traveller, letGo: true, gloveAt: spot))
                {
                    missed.Add($"{item.PropName} {told}");
                    break;
                }
                Pointer.Wait(SettleFrames);
            }
            if (traveller.HasNum < traveller.Props.Count)
                break;
            WaitUntil(() => Scenes.Find<UIPanJue>() is not null);
            Pointer.Wait(20);
            player.Decide(traveller);
        }
        return missed;
    }

    /// <summary>Where the item's corners are drawn in the frisk view, in pixels.</summary>
    private static Vector2[] PictureOf(Prop item)
    {
        var mesh = item.GetComponent<MeshRenderer>()!.Mesh!;
        return [.. mesh.Vertices.Select(vertex => Pixel(item.Transform.TransformPoint(vertex)))];
    }

    /// <summary>How far from the glove's middle its drawing ends, in pixels, along a direction on the screen.</summary>
    private static float EdgeOfGlove(Vector2 direction)
    {
        var drawing = Level.Hands!.Transform.Find("Glove")!.Owner.GetComponentInChildren<MeshRenderer>()!;
        var (min, max) = Pointer.PixelBoxOf(Level.Cameras[1].GetComponent<Camera>()!, drawing.Bounds);
        var half = (max - min) / 2;
        return MathF.Min(
            direction.X == 0 ? float.PositiveInfinity : half.X / MathF.Abs(direction.X),
            direction.Y == 0 ? float.PositiveInfinity : half.Y / MathF.Abs(direction.Y)
        );
    }

    /// <summary>
    /// On every level, each item is found by a person's plain gesture: press on the glove, drag it onto the item's
    /// silhouette at a hand's pace, and hold the finger still there. The glove comes in from its rest in front of the
    /// body, so it must not stop at the edge of an item's reach and slide back out of it while the finger is still. Until
    /// the first press it waits at the middle of the body, not snagged on an item on its way up from below the floor,
    /// also when a finger held down through the frisk before was lifted only at the judgement. A finger held still on
    /// the spot of the last find on one side finds the item that the turn brings under it.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    [InlineData(7, false)]
    [InlineData(8, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    [InlineData(7, true)]
    [InlineData(8, true)]
    public void A_glove_held_still_on_an_item_finds_it(int levelNumber, bool heldThroughTheFrisk)
    {
        StartPlaying(Game, levelNumber);
        var player = new CheckpointPlayer(Pointer);
        var missed = new List<string>();
        var snagged = new List<string>();
        while (player.AwaitScan() is { } traveller)
        {
            if (traveller.Props.Count == 0)
            {
                player.Judge(traveller, friskEveryone: false);
                continue;
            }
            player.TapFrisk();
            WaitUntil(() => Level.LevelState == LevelState.SouShen && Level.Hands is not null);
            Pointer.Wait(SettleFrames);
            if (Level.Hands!.OffsetPosition != Vector3.Zero)
                snagged.Add($"{Level.Hands.OffsetPosition}");
            while (traveller.HasNum < traveller.Props.Count)
            {
                var item = traveller
                    .Props.Where(prop => !prop.bFined)
                    .First(prop => traveller.ChangeForward ? prop.IsOnFarSide : prop.IsOnNearSide);
                if (!HoldOn(item, traveller, letGo: !heldThroughTheFrisk))
                {
                    missed.Add($"{item.PropName} at {item.Transform.Position - traveller.Transform.Position}");
                    break;
                }
                // A turn takes half a second; the next side is searched once he faces the view again.
                Pointer.Wait(SettleFrames);
            }
            if (traveller.HasNum < traveller.Props.Count)
                break;
            WaitUntil(() => Scenes.Find<UIPanJue>() is not null);
            Pointer.Wait(20);
            if (heldThroughTheFrisk)
                LetGo();
            player.Decide(traveller);
        }
        Assert.True(
            snagged.Count == 0,
            $"Untouched, the glove did not wait at the middle of the body but stopped at {string.Join("; ", snagged)}."
        );
        Assert.True(
            missed.Count == 0,
            $"Held still on its silhouette, the glove never found: {string.Join("; ", missed)}."
        );
    }

    /// <summary>
    /// Drags the glove onto the item's silhouette, or to the given place, and holds still there for up to four seconds; true if an item was
    /// found. The glove stops on the first item it touches, which may lie on the way: a person who sees that one found
    /// drags on to the next.
    /// </summary>
    private bool HoldOn(Prop item, Character traveller, bool letGo, Vector2? gloveAt = null)
    {
        // A finger already down moves on from where it is; the glove follows its moves, not its place.
        var finger = held ?? Glove();
        if (held is null)
            Pointer.Down(finger);
        var spot = finger + (gloveAt ?? Pixel(item.Transform.Position)) - Glove();
        while (Vector2.Distance(finger, spot) > HandPace)
        {
            finger += Vector2.Normalize(spot - finger) * HandPace;
            Pointer.Move(finger);
        }
        Pointer.Move(spot);
        held = spot;
        int found = traveller.HasNum;
        for (int frame = 0; frame < HoldFrames && traveller.HasNum == found; frame++)
            Pointer.Wait(1);
        if (letGo)
            LetGo();
        return traveller.HasNum > found;
    }

    private void LetGo()
    {
        if (held is { } finger)
            Pointer.Up(finger);
        held = null;
    }

    private void WaitUntil(Func<bool> condition)
    {
        for (int frame = 0; !condition(); frame++)
        {
            Assert.True(frame < 60 * 30, "The checkpoint did not come to the expected state.");
            Pointer.Wait(1);
        }
    }

    /// <summary>Presses on the glove and drags it the given pixels away from the nearest item still hidden, in steps.</summary>
    private Vector2 DragGlove(float away, Character traveller)
    {
        var start = Glove();
        var item = traveller.Props.Where(prop => !prop.bFined).Select(prop => Pixel(prop.Transform.Position)).First();
        var direction = start == item ? Vector2.UnitX : Vector2.Normalize(start - item);
        var finger = start;
        Pointer.Down(finger);
        for (int step = 0; step < away / 5; step++)
        {
            finger += direction * 5;
            Pointer.Move(finger);
        }
        return finger;
    }

    private void AssertUnder(Vector2 finger)
    {
        for (int frame = 0; frame < SettleFrames && Vector2.Distance(Glove(), finger) >= FewPixels; frame++)
            Pointer.Wait(1);
        Assert.Equal(1, Level.xifuPercent);
        Assert.True(
            Vector2.Distance(Glove(), finger) < FewPixels,
            $"The finger is at {finger}, the glove at {Glove()}."
        );
    }

    private static Vector2 Glove() => Pixel(Level.Hands!.Transform.Find("Glove")!.Position);

    private static Vector2 Pixel(Vector3 world) => Pointer.PixelOf(Level.Cameras[1].GetComponent<Camera>()!, world);
}
