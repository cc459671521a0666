/*
 * Drives the emote picker, the start screen and the tutorial guide by hand, feeding them taps,
 * positions and clock steps without a drawn scene. Each object is asked for what it would show,
 * through its flags, its angle or its time scale. The last test instead lets a whole race drive
 * the guide, because there the contact and the finish have to come from the race's own steps.
 */
using System.Numerics;
using VozaRezi;

namespace Krin.MiniGames.Runners.Tests;

public class PresentationTests
{
    [Fact]
    public void An_emote_lasts_three_seconds_and_drops_requests_meanwhile()
    {
        var emote = new EmoteManager(new Random(2));
        emote.SetEmote(1);
        Assert.Contains(emote.Playing, new[] { "Guffaw", "PlayCool", "Wink" });
        Assert.Equal(EmoteManager.WinnerScale, emote.scale);
        var shown = emote.RangeNum;
        emote.SetEmote(0);
        Assert.Equal(shown, emote.RangeNum);
        // 160 steps of 0.02 s make 3.2 s, just past the emote's three seconds, so the next request
        // is accepted again.
        for (var i = 0; i < 160; i++)
            emote.FixedStep(0.02f);
        Assert.Null(emote.Playing);
        emote.SetEmote(0);
        Assert.Contains(emote.Playing, new[] { "Dimmed", "bewounded", "CallNames", "GetAngry" });
    }

    [Fact]
    public void The_start_screen_stays_frozen_until_the_first_tap_while_the_hand_circles()
    {
        var screen = new UIManager();
        screen.Update(tapped: false, 0.5f);
        Assert.Equal((0f, 20f, true), (screen.TimeScale, screen.handAngle, screen.handShown));
        screen.Update(tapped: true, 0.1f);
        Assert.Equal((1f, false), (screen.TimeScale, screen.handShown));
    }

    [Fact]
    public void The_tutorial_leads_from_the_first_text_to_the_arrow_and_its_hint()
    {
        var guide = new NewPlayerGuild
        {
            hasSecondText = true,
            jianTou = new(0, 5, 10),
            hasHints = true,
        };
        guide.Tap();
        Assert.Equal((false, true, true), (guide.FirstTextShown, guide.SecondTextShown, guide.ArrowShown));
        // The arrow hangs at height 5, so the player is about 0.7 away on the ground but 5 below
        // it; the arrow must count as reached despite that height.
        guide.Update(new Vector3(0.5f, 0, 9.5f), 1);
        Assert.Equal((false, true), (guide.ArrowShown, guide.ShangqiaoShown));
        // 151 steps come to 3.02 s, one step more than three seconds.
        for (var i = 0; i < 151; i++)
            guide.FixedStep(0.02f);
        Assert.False(guide.ShangqiaoShown);
    }

    [Fact]
    public void A_tap_while_the_contact_hint_is_up_hides_it_and_releases_the_clock()
    {
        var guide = new NewPlayerGuild { hasHints = true };
        guide.seting(4);
        Assert.True(guide.PengzhuangShown);
        guide.Tap();
        Assert.Equal((false, 1f), (guide.PengzhuangShown, guide.TimeScale));
        // A second contact at 10 is looked at only at 13: by then no hint may be up, whether or
        // not this contact raised one.
        guide.seting(10);
        guide.Update(Vector3.Zero, 13);
        Assert.False(guide.PengzhuangShown);
    }

    [Fact]
    public void Later_levels_get_only_the_first_text()
    {
        // With no second text, arrow or hints set, the later calls have nothing to show.
        var guide = new NewPlayerGuild();
        guide.Tap();
        guide.seting(0);
        guide.SetJingTou();
        Assert.Equal(
            (false, false, false, false),
            (guide.FirstTextShown, guide.ArrowShown, guide.PengzhuangShown, guide.JingtouShown)
        );
    }

    [Fact]
    public void The_tutorial_leaves_the_screen_to_the_verdict_when_the_race_is_decided()
    {
        // The player meets a rival a stride short of the finish: the contact hint comes up and the race ends under it.
        var race = new SnowRace(Course.Lay([]), row: null, seed: 1)
        {
            guild = new NewPlayerGuild { jianTou = new(0, 0, 30), hasHints = true },
        };
        race.guild.Tap();
        // 8 against the rival's 1 makes the player the larger ball, so the contact fells the rival
        // and the player can still win.
        race.player.CollectNum = 8;
        race.player.position.Z = race.course.FinishZ - 2;
        var rival = race.Rivals[0];
        (rival.CollectNum, rival.position) = (1, race.player.position + new Vector3(0.4f, 0, 0));
        race.Step(Vector3.Zero, 0.02f);
        Assert.True(race.guild.PengzhuangShown, "the first contact shows its hint");
        for (var i = 0; i < 250 && race.Result == RaceResult.Running; i++)
            race.Step(Vector3.UnitZ, 0.02f);
        Assert.Equal(RaceResult.Won, race.Result);
        // Fifty more steps run the decided race for one second, so a hint raised late would be
        // caught too.
        for (var i = 0; i < 50; i++)
            race.Step(Vector3.Zero, 0.02f);
        var g = race.guild;
        Assert.False(
            g.PengzhuangShown || g.ShangqiaoShown || g.JingtouShown || g.ArrowShown,
            "a tutorial hint is still up a second after the finish"
        );
    }
}
