using Dadoveridoz;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests.EatTheSmallerBlobs;

/// <summary>
/// The tags as a person sees them: a whole match played with frames of uneven length, the clock running, and every
/// frame, once all the blobs have moved, looked at as it is about to be drawn.
/// </summary>
public sealed class BlobTagsInPlayTests : BlobGameTest
{
    [Theory]
    [InlineData(12, 1)]
    [InlineData(12, 2)]
    [InlineData(12, 3)]
    [InlineData(6, 1)]
    [InlineData(1, 1)]
    public void No_tag_is_drawn_over_another_in_a_match_of_uneven_frames(int level, int seed)
    {
        var watcher = WatchAMatch(level, seed);
        Assert.True(watcher.Overlaps.Count == 0, string.Join("\n", watcher.Overlaps.Take(12)));
    }

    /// <summary>
    /// A rival's tag is read as the size of the blob it stands by: pushed far off its own blob, beside another, it
    /// names the wrong one. Crowded or not, each tag in sight stays within a short step of its own blob's body.
    /// </summary>
    [Theory]
    [InlineData(12, 1)]
    [InlineData(12, 2)]
    [InlineData(12, 3)]
    [InlineData(6, 1)]
    [InlineData(6, 2)]
    public void Every_rivals_tag_stands_by_its_own_blob(int level, int seed)
    {
        var watcher = WatchAMatch(level, seed);
        Assert.True(watcher.Strays.Count == 0, string.Join("\n", watcher.Strays.Take(12)));
    }

    /// <summary>Plays a whole match with frames of uneven length, its tags looked at every frame.</summary>
    private TagWatcher WatchAMatch(int level, int seed)
    {
        FrameLengths = FrameTimes.Uneven(seed);
        Battle(level);
        var watcher = new SceneObject("Watcher").AddComponent<TagWatcher>();
        new BlobPlayer(new Pointer(this), () => Verdict is not null).Win();
        Assert.True(watcher.Frames > 100, $"only {watcher.Frames} frames were looked at");
        return watcher;
    }
}

/// <summary>Looks at the tags after every other late step of the frame, as they are drawn next.</summary>
[ExecutionOrder(int.MaxValue)]
public sealed class TagWatcher : Component
{
    /// <summary>How far from its blob's body a tag may stand: a little more than the room between a head and its own tag.</summary>
    public const float NearBody = 80;

    /// <summary>How far about its head a blob's tag is still read as its own, however far its body spreads.</summary>
    public const float HeadRoom = 100;

    public List<string> Overlaps { get; } = [];
    public List<string> Strays { get; } = [];
    public int Frames { get; private set; }

    protected override void OnLateFrame()
    {
        if (InGameUI.Instance is not { mUITrans: { } area, mNameInfoGroup.Alpha: 1 } hud)
            return;
        if (WorldManager.Instance?.CurGameState != GameDefine.EGameState.Battle)
            return;
        Frames++;
        Rect In(Component part) => ((LayoutRect)part.Transform).RectIn(area);
        var shown = hud
            .Tags.Values.Where(tag => tag.mContent!.Alpha == 1)
            .Select(tag =>
                (
                    Tag: tag,
                    Parts: (tag.mNameGroup!.Alpha == 1 ? [In(tag.mNameTxt!)] : Array.Empty<Rect>())
                        .Append(In(tag.mCountTxt!))
                        .Append(In(tag.mDirImg!))
                        .ToArray()
                )
            )
            .ToList();
        var read = new (string Name, Rect Box)[]
        {
            ("the level", In(hud.mLevelTxt!)),
            ("the clock", In(hud.mTimeTxt!.Transform.Parent!.Owner.LayoutRect)),
            ("the eaten count", In(hud.mEatTxt!.Transform.Parent!.Owner.LayoutRect)),
            ("the board", In(hud.mRankBoard!)),
        };
        foreach (var (tag, parts) in shown)
        foreach (var (name, box) in read)
            if (parts.Any(box.Overlaps))
                Overlaps.Add($"frame {Time.Frame}, clock {hud.RemainTime}: {Describe(tag)} under {name}");
        LookOverTheJelly(hud, area, shown);
        LookForStrays(hud, area, In);
        for (int i = 0; i < shown.Count; i++)
        for (int j = 0; j < i; j++)
            if (shown[i].Parts.Any(part => shown[j].Parts.Any(part.Overlaps)))
                Overlaps.Add(
                    $"frame {Time.Frame}, clock {hud.RemainTime}: {Describe(shown[i].Tag)} over {Describe(shown[j].Tag)}"
                );
    }

    /// <summary>
    /// How much of a cell's drawn jelly a person surely sees as the jelly's own, past its collider: less than the
    /// whole soft rim that the liquid view spreads about it.
    /// </summary>
    private const float SurelyJelly = 1.5f;

    /// <summary>A rival's tag or arrow over the jelly's own body reads as the jelly's name and size.</summary>
    private void LookOverTheJelly(InGameUI hud, LayoutRect area, List<(NameInfoUI Tag, Rect[] Parts)> shown)
    {
        if (WorldManager.Instance is not { CameraMgr: { } rig, Player: { } jelly })
            return;
        var body = jelly
            .CellList.Select(cell => (At: cell.Transform.Position, Radius: cell.BodySize * cell.Transform.LocalScale.X))
            .Append((At: jelly.HeadPosition, Radius: jelly.BodySize * jelly.Transform.LocalScale.X))
            .Select(part =>
            {
                area.TryScreenToLocal(rig.GetScreenPoint(part.At), null, out var middle);
                var rimAt = part.At + new Vector3(part.Radius * SurelyJelly, 0, 0);
                area.TryScreenToLocal(rig.GetScreenPoint(rimAt), null, out var rim);
                return (Middle: middle, Radius: Vector2.Distance(middle, rim));
            })
            .ToList();
        var own = hud.Tags.GetValueOrDefault(jelly.Owner.Id);
        foreach (var (tag, parts) in shown)
        foreach (var box in parts)
        foreach (var part in body)
        {
            float depth = part.Radius - Vector2.Distance(Vector2.Clamp(part.Middle, box.Min, box.Max), part.Middle);
            if (tag != own && depth > 0)
                Overlaps.Add(
                    $"frame {Time.Frame}, clock {hud.RemainTime}: {Describe(tag)} {depth:0} deep over the jelly's body at {part.Middle}"
                );
        }
    }

    private void LookForStrays(InGameUI hud, LayoutRect area, Func<Component, Rect> rectIn)
    {
        if (WorldManager.Instance is not { CameraMgr: { } rig } world)
            return;
        foreach (var rival in world.Enemies)
        {
            // A tag that found no room shows nothing, and an arrow with its count alone points at its blob.
            if (!hud.Tags.TryGetValue(rival.Owner.Id, out var tag) || tag.mContent!.Alpha != 1)
                continue;
            if (tag.mNameGroup!.Alpha != 1)
                continue;
            var screen = rig.GetScreenPoint(rival.HeadPosition);
            var rim = rig.GetScreenPoint(rival.HeadPosition + new Vector3(rival.BodyReach, 0, 0));
            area.TryScreenToLocal(screen, null, out var head);
            area.TryScreenToLocal(rim, null, out var edge);
            // A big blob's body spreads far from its head along a trail of cells; a tag at the far rim of that
            // spread may stand by nothing of it, so the tag is looked for near the head.
            float reach = MathF.Min(Vector2.Distance(head, edge), HeadRoom);
            float apart = new[] { rectIn(tag.mNameTxt!), rectIn(tag.mCountTxt!) }
                .Append(rectIn(tag.mDirImg!))
                .Select(box => Vector2.Distance(Vector2.Clamp(head, box.Min, box.Max), head))
                .Min();
            if (apart > reach + NearBody)
                Strays.Add(
                    $"frame {Time.Frame}, clock {hud.RemainTime}: {Describe(tag)} stands {apart - reach:0} from its blob at {head} (body {reach:0})"
                );
        }
    }

    private static string Describe(NameInfoUI tag) =>
        $"{(tag.mNameGroup!.Alpha == 1 ? "tag" : "arrow")} {tag.PlayerName} at {tag.AnchoredPosition}";
}
