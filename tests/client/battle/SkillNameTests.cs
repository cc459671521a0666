/*
 * Drives a skill name banner frame by frame, then checks the two static registries of skill info.
 * The banner tests get a hand-wired banner from Banner(), start it with Init and advance it with
 * Step, reading its place, alpha and callbacks from outside. The registry test needs no scene, but
 * it fills caches that are static, so it empties both before it ends.
 */
using Krin.Battle;
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.Client.Tests.Battle;

public sealed class SkillNameTests : EngineTest
{
    [Fact]
    public void A_banner_stays_between_its_places_applies_its_last_frame_then_reports_to_both_callbacks_in_turn()
    {
        var banner = Banner();
        banner.showDuring = 0.51f;
        // The curve leaves the range 0 to 1 at both ends: unclamped, it would put X at -50 on the
        // start and at 160 halfway. The range checks below therefore hold only if the banner
        // clamps the curve's value.
        banner.moveCurve = Curve.Linear((0, -0.5f), (0.5f, 1.6f), (1, 1));
        List<string> heard = [];
        float highest = float.MinValue,
            lowest = float.MaxValue;
        banner.Init(
            new SkillNameInfo { casterID = 7, name = "Starfall" },
            id => heard.Add($"caster {id}"),
            (id, res) => heard.Add($"normal {id} {res}")
        );
        Assert.Equal("Starfall", banner.text_Name!.Text);
        int frames = 0;
        // The frame limit turns a callback that never comes into a wrong count instead of an
        // endless loop.
        while (heard.Count == 0 && frames < 100)
        {
            Step();
            frames++;
            (highest, lowest) = (
                Math.Max(highest, banner.Transform.LocalPosition.X),
                Math.Min(lowest, banner.Transform.LocalPosition.X)
            );
        }
        // The time grows by a sixtieth a frame: 0.51 s is first passed on the thirty-first frame, which still moves
        // the banner, and the callbacks come on the frame after it.
        Assert.Equal(32, frames);
        Assert.Equal(["caster 7", "normal 7 art/skills/ultimate.asset"], heard);
        Assert.InRange(lowest, 0, 100);
        Assert.InRange(highest, 0, 100);
        Assert.Equal(100, highest);
    }

    [Fact]
    public void A_banner_without_a_background_hides_the_last_ones_and_a_reset_before_its_end_never_reports()
    {
        var banner = Banner();
        bool reported = false;
        var sprite = new Sprite();
        banner.Init(new SkillNameInfo { name = "One", background = sprite }, _ => reported = true, null);
        Assert.True(banner.img_Background!.Owner.IsActive);
        // The same banner is started again while the first run is still going, so what the first
        // Init switched on has to be undone by the second.
        banner.Init(new SkillNameInfo { name = "Two" }, _ => reported = true, null);
        Assert.False(banner.img_Background.Owner.IsActive);
        // Five frames are about 0.08 s of a 0.5 s run, so the reset falls in the middle. The sixty
        // frames after it last a full second, long enough for a run that was still alive to
        // report.
        Step(5);
        banner.Reset();
        Step(60);
        Assert.False(reported);
        Assert.Equal(("", 0f), (banner.text_Name!.Text, banner.bg_Alpha!.Alpha));
    }

    [Fact]
    public void The_first_registration_of_a_caster_wins_and_the_newer_registry_keeps_one_for_each_skill()
    {
        try
        {
            List<Color> first = [Color.Black, Color.White, Color.Blue];
            BattleOutsideSkillManager.SetSkillInfoData(3, "Cleave", first, "");
            BattleOutsideSkillManager.SetSkillInfoData(3, "Other", [Color.Red, Color.Red, Color.Red], "x");
            BattleOutsideSkillManagerNew.SetSkillInfoData(3, "a.asset", "Cleave", first, "");
            BattleOutsideSkillManagerNew.SetSkillInfoData(3, "b.asset", "Whirl", first, "band");

            var kept = BattleOutsideSkillManager.skillInfoCache[3];
            Assert.Equal(
                ("Cleave", (string?)null, Color.Black, Color.Blue),
                (kept.name, kept.imageStr, kept.outlineColor, kept.downColor)
            );
            Assert.Single(BattleOutsideSkillManager.skillInfoCache);
            // The newer registry joins asset and id into its key, so the same id 3 gives two
            // entries, where the older one keeps a single entry per id.
            Assert.Equal(["a.asset_3", "b.asset_3"], BattleOutsideSkillManagerNew.skillInfoCache.Keys);
            Assert.Equal("band", BattleOutsideSkillManagerNew.skillInfoCache["b.asset_3"].imageStr);
        }
        finally
        {
            BattleOutsideSkillManager.skillInfoCache.Clear();
            BattleOutsideSkillManagerNew.skillInfoCache.Clear();
        }
    }

    private static BattleSkillName Banner()
    {
        var root = new SceneObject("Banner");
        root.AddComponent<LayoutRect>();
        var banner = root.AddComponent<BattleSkillName>();
        // The path set here is what the second callback receives as its last argument.
        root.AddComponent<SkillOutsideRes>().res = "art/skills/ultimate.asset";
        banner.bg_Alpha = root.AddComponent<CanvasGroup>();
        banner.text_Name = new SceneObject("Name").AddComponent<Label>();
        banner.img_Background = new SceneObject("Background").AddComponent<Image>();
        (banner.startPos, banner.endPos, banner.showDuring) = (Vector3.Zero, new Vector3(100, 0, 0), 0.5f);
        return banner;
    }
}
