/*
 * Plays whole battles without a screen and judges them by what can be seen on the way and at the
 * end. Each test builds a report, loads it, starts the player and then steps until the event
 * BattleEnd is heard, with a limit in seconds. One test starts the battle through its script
 * instead. Things that last only a moment are sampled in the stepping condition, which runs again
 * and again: it notes flags or offending pairs, and the assertions follow after the battle. The
 * geometry helpers at the end reduce labels and panels to boxes that can be compared.
 */
using Krin.Battle;
using Krin.Engine.UI;

namespace Krin.Client.Tests.Battle;

/// <summary>The scripts' sample battle from the real bundles, played headless to its end, then replayed, cut short and followed by a boss battle.</summary>
public sealed class SampleBattleTests : BattleTest
{
    private readonly List<string> heard = [];

    public SampleBattleTests()
    {
        // The handlers are registered before any battle is loaded, so the list also holds the
        // first event. Waiting for BattleEnd means looking for its name in this list.
        Player.RegisterBattleEventHandler(name => heard.Add(name));
        Player.RegisterRoundEventHandler(round => heard.Add("round " + round));
    }

    [Fact]
    public void The_sample_plays_to_its_end_with_every_event_once_and_the_huds_on_the_reports_values()
    {
        BuildReport("sample");
        LoadReport();
        var hub = Player.hub!;
        Assert.All(Player.roles.Values, role => Assert.NotNull(role.node));
        double predicted = Player.GetBattlePredictTime(1);
        float started = Time.Elapsed;

        Player.Play();
        bool sawSlowMotion = false;
        var scenes = hub.outsideManager!;
        // The cache is static and is read in each step, because a banner's ui exists only while
        // the name is on show.
        var banners = BattleOutsideSkillManagerNew.skillInfoCache.Values;
        (bool Scene, bool Shown, bool Banner) saw = default;
        StepUntil(
            () =>
            {
                // Slow motion, the scene and the banner come and go during the battle, so each is
                // latched with an or. Looking only at the end would find none of them.
                sawSlowMotion |= Time.Scale < 1;
                saw.Scene |= scenes.state == SkillScenePlayback.PlayState.exiting;
                saw.Shown |= scenes._canvasGroup!.Alpha == 1 && scenes.image!.Texture == scenes._sceneTexture;
                saw.Banner |= banners.Any(info => info.ui is { Owner.IsActive: true });
                return heard.Contains("BattleEnd");
            },
            seconds: 120
        );

        // The ultimate's scene took the screen, and its name was shown, and both went again.
        Assert.Equal((true, true, true), saw);
        Assert.Equal((SkillScenePlayback.PlayState.unloaded, 0f), (scenes.state, scenes._canvasGroup!.Alpha));
        Assert.Null(BattleOutsideScene.instance!.targetObject);
        Assert.All(banners, info => Assert.Null(info.ui));

        // Comparing the whole list checks the order as well as the count: an event that came twice
        // or too early would fail here.
        Assert.Equal(["BattleBegin", "round 1", "round 2", "round 3", "BattleEnd"], heard);
        Assert.True(sawSlowMotion);
        Assert.Equal(1, Time.Scale);
        foreach (var (id, role) in Player.roles)
            Assert.Equal(ReportedHp(id), role.node!.Hud!.hp);
        // The prediction is only an estimate, so the bounds are wide: for a predicted 50 seconds,
        // 40 to 80 would pass.
        Assert.InRange(Time.Elapsed - started, predicted * 0.8, predicted * 1.6);
        Assert.Equal(
            [7u, 8u, 9u, 10u, 11u, 12u],
            Player.roles.Values.Where(role => role.IsDead()).Select(role => role.id).Order()
        );
        Assert.True(Player.weapons[150].IsDead());
        // A dead fighter's model is hidden, while that of the living role 4 must still be shown.
        Assert.False(Player.roles[7].node!.Card!.Owner.IsActive);
        Assert.False(Player.roles[4].IsDead());
        Assert.True(Player.roles[4].node!.Card!.Owner.IsActive);
        Assert.Equal(0, hub.textManager!.LiveCount);
    }

    [Fact]
    public void A_replay_brings_everyone_home_a_skip_ends_the_battle_and_a_boss_battle_follows_on_the_same_pools()
    {
        BuildReport("sample");
        LoadReport();
        Player.Play();
        StepUntil(() => heard.Contains("BattleEnd"), seconds: 120);

        // Without this, the BattleEnd of the first run would satisfy the next wait at once.
        heard.Clear();
        Player.Replay();
        // One step is enough for the replay to bring back the fallen, whose models were hidden,
        // and to remove the grey.
        Step();
        Assert.All(Player.roles.Values, role => Assert.True(role.node!.Card!.Owner.IsActive));
        Assert.All(Player.roles.Values, role => Assert.Equal(0, role.node!.Card!.Grayness));
        // The skip is made in the middle of the action, shortly after a death, and not at a quiet
        // moment. Normal time must still be restored when the battle ends.
        StepUntil(() => Player.roles[7].IsDead(), seconds: 60);
        StepSeconds(0.3f);
        Player.SkipToPostlude();
        StepUntil(() => heard.Contains("BattleEnd"), seconds: 20);
        Assert.Equal(1, Time.Scale);

        // Counted before clearing, which empties the roles. Weapons are included because they
        // return to the same pool as the roles.
        int taken = Player.roles.Count + Player.weapons.Count;
        Player.ClearBattle();
        Assert.Empty(Player.roles);
        Assert.Null(Player.hub);
        Assert.Equal(taken, Player.factory.rolePool.Count);
        int pooled = Player.factory.PooledCount;
        // The total also counts pooled things other than roles and weapons, so it has to be larger
        // than their number.
        Assert.True(pooled > taken);

        heard.Clear();
        BuildReport("boss");
        LoadReport();
        var boss = Assert.IsType<BattleHudBoss>(Player.roles[7].node!.Hud);
        Player.Play();
        StepUntil(() => heard.Contains("BattleEnd"), seconds: 120);
        Assert.Equal(0, boss.hp);
        Assert.Equal((0, "x1"), (boss.targetLayer, boss.layerText!.Text));
        Assert.True(Player.roles[7].IsDead());
        Assert.Equal(1, Time.Scale);
        Player.ClearBattle();
        // The boss battle must give back all that it took and leave nothing new behind, so the
        // total matches the one after the first battle.
        Assert.Equal(pooled, Player.factory.PooledCount);
    }

    [Fact]
    public void The_warlords_bar_only_empties_as_he_is_hit_and_the_end_says_that_he_fell()
    {
        BuildReport("boss");
        LoadReport();
        var boss = Assert.IsType<BattleHudBoss>(Player.roles[7].node!.Hud);
        // Fraction of the whole bar that is left, over three layers. Layer 2 with a percentage of
        // 1 gives (2 + 1) / 3 = 1, the full bar. Layer 0 with 0.5 gives about 0.17. It uses the
        // target values, not those of a running animation.
        float Shown() => (boss.targetLayer + boss.targetPercent) / 3;
        float opening = Shown();
        var fills = new List<float> { opening };
        var read = new HashSet<string>();

        Player.Play();
        StepUntil(
            () =>
            {
                fills.Add(Shown());
                // Labels are read in each step, since the closing lines may be gone by the time
                // the battle has ended. The set keeps each text once.
                foreach (var root in Scenes.Roots)
                foreach (var label in root.GetComponentsInChildren<Label>())
                    if (label.IsRunning)
                        read.Add(label.Text);
                return heard.Contains("BattleEnd");
            },
            seconds: 120
        );

        Assert.Equal(1, opening);
        // Pairs each value with its successor and keeps the pairs that rise. Values of 1, 0.8 and
        // 0.9 would yield the pair (0.8, 0.9). The small margin lets rounding pass.
        var rises = fills.Zip(fills.Skip(1)).Where(pair => pair.Second > pair.First + 1e-4f).ToList();
        Assert.True(rises.Count == 0, $"The bar filled up again: {string.Join(", ", rises)}.");
        Assert.Equal(0, fills[^1]);
        Assert.Contains("Victory!", read);
        Assert.Contains("The warlord has fallen.", read);
    }

    [Theory]
    [InlineData("sample", "The valley is safe once more.")]
    [InlineData("boss", "The warlord has fallen.")]
    public void The_end_comes_only_once_the_verdicts_line_is_typed_out_and_has_stood_a_moment(string report, string why)
    {
        BuildReport(report);
        LoadReport();
        Player.Play();
        float? typed = null;
        StepUntil(
            () =>
            {
                // The line is typed letter by letter, so equality with the full text first holds
                // in the step in which it is complete. Only that first moment is kept.
                if (typed is null && LiveLabels().Any(label => label.Text == why))
                    typed = Time.Elapsed;
                return heard.Contains("BattleEnd");
            },
            seconds: 120
        );

        // Checked separately, because a comparison with a null time is false and would report a
        // wrong reason.
        Assert.True(typed is not null, $"The battle ended before \"{why}\" was typed out.");
        Assert.True(
            Time.Elapsed - typed >= 1.4f,
            $"The battle ended {Time.Elapsed - typed:0.00} s after the line was whole."
        );
    }

    /// <summary>
    /// Searches all scene roots afresh on each call, as labels appear and vanish during the battle.
    /// </summary>
    private static IEnumerable<Label> LiveLabels() =>
        Scenes.Roots.SelectMany(root => root.GetComponentsInChildren<Label>()).Where(label => label.IsRunning);

    [Fact]
    public void No_floating_text_is_drawn_under_a_talking_bubble()
    {
        BuildReport("sample");
        LoadReport();
        var (texts, bubbles) = (Player.hub!.textManager!, Player.hub.bubbleManager!);
        var overlaps = new List<string>();
        Player.Play();
        StepUntil(
            () =>
            {
                foreach (var bubble in bubbles.shown.Where(bubble => bubble.Owner.IsActiveInTree))
                foreach (var label in texts.textList.SelectMany(text => text.root!.GetComponentsInChildren<Label>()))
                {
                    // Hidden or empty labels cover nothing. For the number only the drawn text
                    // counts, not its whole box, while the bubble counts in full.
                    if (
                        label.Owner.IsActiveInTree
                        && label.Text.Length > 0
                        && Overlap(Drawn(label), Box(bubble.Transform))
                    )
                        overlaps.Add($"{label.Text} under {bubble.text!.Text}");
                }
                return heard.Contains("BattleEnd");
            },
            seconds: 120
        );
        // The same pair can overlap for many steps, so duplicates are dropped to keep a failure
        // message readable.
        Assert.Empty(overlaps.Distinct());
    }

    [Fact]
    public void A_floating_number_keeps_off_the_other_fighters_bars()
    {
        BuildReport("sample");
        LoadReport();
        var (texts, huds) = (Player.hub!.textManager!, Player.hub.hudManager!.huds);
        var overlaps = new List<string>();
        Player.Play();
        StepUntil(
            () =>
            {
                foreach (var text in texts.textList)
                foreach (var label in text.root!.GetComponentsInChildren<Label>())
                foreach (var hud in huds.Where(hud => hud.Owner.IsActiveInTree && hud.hp_bg is not null))
                {
                    // A number may cover the bar of the fighter it belongs to. It belongs there
                    // when the transform it is bound to lies under that HUD's actor node. An
                    // unbound text counts as foreign to every bar.
                    bool isOwn = text.binded is not null && text.binded.IsChildOf(hud.actorNode!.Transform);
                    if (
                        !isOwn
                        && label.Owner.IsActiveInTree
                        && label.Text.Length > 0
                        && Overlap(Drawn(label), Box(hud.hp_bg!.Transform))
                    )
                        overlaps.Add($"{label.Text} over {hud.actorNode!.Owner.Name}'s bar");
                }
                return heard.Contains("BattleEnd");
            },
            seconds: 120
        );
        Assert.Empty(overlaps.Distinct());
    }

    [Fact]
    public void A_falling_person_is_never_drawn_head_below_feet()
    {
        BuildReport("sample");
        LoadReport();
        var camera = Player.hub!.hudManager!.huds[0].BattleCamera!;
        // Height on the screen, where a larger value is higher up. What matters is the picture
        // from the battle camera, not the height in the world.
        float ScreenY(Transform part) => camera.WorldToScreenPoint(part.Position).Y;
        var upsideDown = new List<string>();
        Player.Play();
        StepUntil(
            () =>
            {
                foreach (var role in Player.roles.Values)
                {
                    var figure = role.node!.Card!.Owner;
                    // A left arm marks a figure as a person. Others are left out, and the test
                    // comes first in the condition below, so the head is looked up for persons
                    // only.
                    bool isPerson = figure.Transform.Find(Krin.Content.Figure.LeftArm) is not null;
                    if (
                        isPerson
                        && figure.IsActiveInTree
                        && ScreenY(figure.Transform.Find(Krin.Content.Figure.Head)!) < ScreenY(figure.Transform)
                    )
                        upsideDown.Add(figure.Name);
                }
                return heard.Contains("BattleEnd");
            },
            seconds: 120
        );
        Assert.Empty(upsideDown.Distinct());
    }

    [Fact]
    public void The_skill_name_leaves_the_casters_face_clear_in_the_close_up()
    {
        BuildReport("sample");
        LoadReport();
        var scenes = Player.hub!.outsideManager!;
        var banners = BattleOutsideSkillManagerNew.skillInfoCache.Values;
        var covered = new List<string>();
        bool sawBoth = false;
        Player.Play();
        StepUntil(
            () =>
            {
                // Outside a close-up there may be no scene, target or hero, so each link can be
                // null and that step is simply not judged.
                var camera = BattleOutsideScene.instance?.m_camera;
                var hero = BattleOutsideScene.instance?.targetObject?.Transform.Find("Hero");
                var head = hero?.Find(Krin.Content.Figure.Head);
                if (scenes._canvasGroup!.Alpha == 1 && camera is not null && head is not null)
                {
                    var face = camera.WorldToScreenPoint(head.Position).XY;
                    // The face is taken as a square of 120 pixels around the head's position on
                    // the screen.
                    var faceBox = (face - new Vector2(60), face + new Vector2(60));
                    foreach (var info in banners.Where(info => info.ui is { Owner.IsActiveInTree: true }))
                    {
                        sawBoth = true;
                        if (Overlap(Box(info.ui!.Transform), faceBox))
                            covered.Add(info.name);
                    }
                }
                return heard.Contains("BattleEnd");
            },
            seconds: 120
        );
        // An empty list alone would also pass if the banner and the close-up had never met, so the
        // test insists that they were compared at least once.
        Assert.True(sawBoth, "The close-up and its banner were never shown together.");
        Assert.Empty(covered.Distinct());
    }

    [Fact]
    public void The_pause_that_asks_for_a_tap_waits_for_one_and_a_tap_goes_on()
    {
        // The battle is started by the script, as its play function brings in the pause. The
        // handlers from the constructor hear its events all the same.
        Lua.Run("require('battle.sample').play(1, function() end)");
        // Looks for the prompt anew on each call and returns null when it isn't visible, so it can
        // be used to await both its arrival and its absence.
        Label? Mask() =>
            Scenes
                .Roots.SelectMany(root => root.GetComponentsInChildren<Label>())
                .FirstOrDefault(label => label.Text == "Tap to continue" && label.Owner.IsActiveInTree);
        StepUntil(() => Mask() is not null, seconds: 60);
        int rounds = heard.Count(name => name.StartsWith("round"));

        // The prompt leaves the face of the fighter that it waits on clear.
        var camera = Player.hub!.hudManager!.huds[0].BattleCamera!;
        var head = Player.roles[5].node!.Card!.Owner.Transform.Find(Krin.Content.Figure.Head)!;
        var face = camera.WorldToScreenPoint(head.Position).XY;
        Assert.False(Overlap(Box(Mask()!.Transform), (face - new Vector2(40), face + new Vector2(40))));

        // Eight seconds without input must change nothing: the prompt stays and no further round
        // begins. Only the click below lets the battle go on.
        StepSeconds(8);
        Assert.NotNull(Mask());
        Assert.Equal(rounds, heard.Count(name => name.StartsWith("round")));

        new Hand(this).Click(new Vector2(360, 640));
        StepSeconds(0.5f);
        Assert.Null(Mask());
        StepUntil(() => heard.Contains("BattleEnd"), seconds: 60);
        Lua.Run("require('battle.sample').close()");
    }

    /// <summary>
    /// Smallest upright box around the element's four corners, so a rotated element gets a box
    /// larger than itself. The transform has to be a LayoutRect.
    /// </summary>
    private static (Vector2 Low, Vector2 High) Box(Transform element)
    {
        var corners = ((LayoutRect)element).WorldCorners;
        var (xs, ys) = (corners.Select(corner => corner.X).ToList(), corners.Select(corner => corner.Y).ToList());
        return (new Vector2(xs.Min(), ys.Min()), new Vector2(xs.Max(), ys.Max()));
    }

    /// <summary>The part of a label's box that its text covers, centred as the text is.</summary>
    private static (Vector2 Low, Vector2 High) Drawn(Label label)
    {
        var (low, high) = Box(label.Transform);
        var size = ((LayoutRect)label.Transform).SizeDelta;
        // The preferred size is in layout units and is converted with the ratio of the box to the
        // layout size. If 200 units span 100 in the world, a text 80 wide covers 40, which is 20
        // to each side of the centre. The layout size must not be zero.
        var half =
            new Vector2(
                label.PreferredWidth * (high.X - low.X) / size.X,
                label.PreferredHeight * (high.Y - low.Y) / size.Y
            ) / 2;
        var centre = (low + high) / 2;
        return (centre - half, centre + half);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that merely touch don't overlap: 0 to 10 and 10 to 20
    /// are apart. They must overlap on both axes.
    /// </summary>
    private static bool Overlap((Vector2 Low, Vector2 High) a, (Vector2 Low, Vector2 High) b) =>
        a.Low.X < b.High.X && b.Low.X < a.High.X && a.Low.Y < b.High.Y && b.Low.Y < a.High.Y;
}
