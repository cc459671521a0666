/*
 * Fires whole volleys through Lua and follows them from pool to target and back. The constructor
 * builds the field and loads the shooting script, whose functions spawn an arrow, set it up and
 * call Work with two callbacks. Those callbacks fill Lua tables, which the cases read with Reports
 * and Shots after stepping until the arrows have landed. Finally giveBack returns every shot, in
 * some cases twice, to show that a second return changes nothing.
 */
using xqarrowfly;

namespace Krin.MiniGames.ScriptGames.Tests.Arrows;

/// <summary>Volleys shot from Lua as the game's scripts shoot them, on real physics.</summary>
public sealed class VolleyTests : ScriptGameTest
{
    /// <summary>
    /// The damage callback returns nil for a miss, "a" for odd hits and "dead" for even ones, and
    /// the arrow's behaviour after the hit depends on that answer. Each entry in shots pairs the
    /// object with a flag for enemy arrows, which giveBack uses to choose the right return call.
    /// Rockets use a different callback, which gets one call per victim and returns nothing.
    /// </summary>
    private const string Shooting = """
        X = Native.xqarrowfly
        mgr = X.ArrowMgr.Inst
        shots, reports, directions = {}, {}, {}
        local hits = 0

        -- Every other target hit lives on; the rest are kills.
        local function damage(hit, id)
          reports[#reports + 1] = hit and ("hit " .. id) or "miss"
          if not hit then return nil end
          hits = hits + 1
          return hits % 2 == 1 and "a" or "dead"
        end
        local function dying(direction) directions[#directions + 1] = direction end

        local function launch(arrow, x, y, z, toX, toY, toZ)
          arrow:InitPosition(x, y, z)
          arrow:InitForce(0, 5, 10, 30)
          arrow:InitTargetRange(toX, toY, toZ, 0)
          arrow:InitPredictedPlacement(toX, toY, toZ)
        end

        function shoot(pool, x, toX, toY, toZ)
          local t = pool:Spawn()
          local arrow = t:GetComponent(typeof(X.PlayerArrowNew))
          arrow.Enabled = true
          launch(arrow, x, 1.5, 0, toX, toY, toZ)
          arrow:InitCommonData(0, 0.8)
          arrow:Work(damage, dying)
          shots[#shots + 1] = { t.Owner, false }
        end

        function shootBack(x, toX, toY, toZ)
          local t = mgr.poolEnemyArrow:Spawn()
          local arrow = t:GetComponent(typeof(X.EnemyArrow))
          arrow.Enabled = true
          launch(arrow, x, 1.5, -12, toX, toY, toZ)
          arrow:InitCommonData(1, 0, 0.8)
          arrow:Work(damage, dying)
          shots[#shots + 1] = { t.Owner, true }
        end

        blasts = {}
        function fireRocket(x, toY, toZ)
          local t = mgr.poolBoom:Spawn()
          local rocket = t:GetComponent(typeof(X.PlayerRpg))
          rocket.Enabled = true
          launch(rocket, x, 1.5, 0, 0, toY, toZ)
          rocket:InitCommonData(0, 0.8)
          rocket:Work(function(last, isTarget, id, text)
            blasts[#blasts + 1] = (isTarget == 1 and ("target " .. id) or "other") .. (last and " last" or "")
          end, dying)
          shots[#shots + 1] = { t.Owner, false }
        end

        function giveBack()
          for _, shot in ipairs(shots) do
            if shot[2] then mgr:DespwanEnemyArrow(shot[1]) else mgr:DespwanPlayArrow(shot[1]) end
          end
        end
        """;

    private readonly ArrowField field;

    public VolleyTests()
    {
        // Must come before the script is loaded, because its second line stores ArrowMgr.Inst in
        // mgr for all later calls.
        field = new ArrowField();
        Lua.Run(Shooting);
    }

    [Fact]
    public void Arrows_hit_and_miss_targets_and_every_one_goes_back_to_its_own_pool_once()
    {
        var targets = new[] { -4f, -2f, 0f, 2f }.Select(x => field.Enemy(x)).ToArray();
        Lua.Run("ready = 0 mgr:PreLoadArrow(20, 1, function() ready = ready + 1 end)");
        StepUntil(() => Read<int>("ready") == 1);
        // Twice the requested 20, as the preload doubles its count. The other two pools stay empty
        // and make their arrow on demand.
        Assert.Equal(40, field.Manager.GetPlayerArrowFreeCount());

        Lua.Run(
            """
            for _, x in ipairs { -4, -2, 0, 2 } do shoot(mgr.poolArrow, x, x, 1.1, -12) end
            shoot(mgr.poolArrow2, 4, 4, 0, -8)
            shoot(mgr.poolArrow3, 5, 5, 0, -8)
            """
        );
        // An arrow leaves arrowList once its flight is over, so an empty list means that every
        // shot has reported.
        StepUntil(() => field.Manager.arrowList.Count == 0, seconds: 5);

        var ids = targets.Select(root => $"hit {root.Id}");
        // The last two arrows fly at x = 4 and 5, where no target stands, so they report misses.
        Assert.Equal([.. ids, "miss", "miss"], Reports());
        // One direction for each of the four hits, whether the target lives or dies, and none for
        // the misses.
        Assert.Equal(4, Read<int>("#directions"));
        Assert.Matches(@"^-?\d\.\d\d#-?\d\.\d\d#-\d\.\d\d$", Read<string>("directions[1]"));
        var stuck = Shots().Take(4).ToArray();
        // Shots 1 and 3 got the answer "a" and stay on the hit box. Shots 2 and 4 got "dead" and
        // hang on the pelvis bone instead.
        Assert.All(
            stuck.Where((_, i) => i % 2 == 0),
            (arrow, i) => Assert.Equal("HitBox", arrow.Transform.Parent!.Name)
        );
        Assert.All(
            stuck.Where((_, i) => i % 2 == 1),
            arrow => Assert.Equal("Bip001 Pelvis", arrow.Transform.Parent!.Name)
        );
        // Spent arrows lose their tag and change layer, and this holds for hits and misses alike.
        Assert.All(
            Shots(),
            arrow => Assert.Equal((SceneObject.NoTag, ArrowField.SpentPlayerLayer), (arrow.Tag, arrow.Layer))
        );

        // Called twice on purpose: the counts below would be too high if an arrow could be parked
        // a second time.
        Lua.Run("giveBack() giveBack()");
        var pools = field.Manager;
        Assert.Equal(
            [(0, 40), (0, 1), (0, 1)],
            new[] { pools.poolArrow, pools.poolArrow2, pools.poolArrow3 }.Select(pool =>
                (pool.LiveCount, pool.GetFreeCount())
            )
        );
        // The pool holds 40, so 41 spawns use every parked arrow and make one more. A duplicate
        // among the parked ones would lower the number of distinct results.
        Lua.Run(
            """
            distinct = 0
            local seen = {}
            for i = 1, 41 do
              local t = mgr.poolArrow:Spawn()
              if not seen[t] then distinct = distinct + 1 end
              seen[t] = true
            end
            """
        );
        Assert.Equal(41, Read<int>("distinct"));
    }

    [Fact]
    public void Enemy_arrows_bounce_off_shields_and_fall_until_they_touch_something()
    {
        field.Shield(6);
        var soldier = field.Soldier(9);
        // The first arrow meets the shield, the second the soldier, and the third flies where
        // neither stands.
        Lua.Run(
            """
            shootBack(6, 6, 0, 0)
            shootBack(9, 9, 1.1, 0)
            shootBack(12, 12, 0, -2)
            """
        );
        var bounced = Shots()[0].GetComponent<EnemyArrow>()!;
        StepUntil(() => bounced.IsReflectMoving, seconds: 3);
        var velocity = bounced.GetComponent<Body>()!.Velocity;
        Assert.Equal(8, velocity.Length(), 2);
        // The arrow came from z = -12, so a z velocity of zero or less points back to where it was
        // shot from.
        Assert.True(velocity is { Y: >= 0, Z: <= 0 }, $"flies up and back: {velocity}");

        StepUntil(() => field.Manager.enemyArrowList.Count == 0, seconds: 6);
        // Sorted, because the bounced arrow's landing time relative to the others is not part of
        // the rule.
        Assert.Equal(["hit " + soldier.Id, "miss", "miss"], Reports().Order());
        Assert.Single(field.Manager.tweens);

        Lua.Run("giveBack()");
        Assert.Equal((0, 3), (field.Manager.poolEnemyArrow.LiveCount, field.Manager.GetEnemyArrowFreeCount()));
    }

    [Fact]
    public void A_rocket_reports_every_victim_of_its_blast_after_the_fuse_and_the_last_one_once()
    {
        var cluster = new[] { -9f, -10.2f, -7.9f }.Select(x => field.Enemy(x)).ToArray();
        // The script passes 0 as the target x, yet the rocket flies at x = -9, since rockets keep
        // their starting x. The neighbours stand 1.2 and 1.1 to its sides, within the blast.
        Lua.Run("fireRocket(-9, 1.1, -12)");
        var rocket = Shots()[0].GetComponent<PlayerRpg>()!;
        StepUntil(() => Read<int>("#blasts") > 0, seconds: 3);

        var blasts = Enumerable.Range(1, Read<int>("#blasts")).Select(i => Read<string>($"blasts[{i}]")).ToArray();
        // The target that was hit directly is reported first and without the "last" mark, because
        // others follow.
        Assert.Equal($"target {cluster[0].Id}", blasts[0]);
        Assert.Equal(
            cluster.Select(root => $"target {root.Id}").Order(),
            blasts.Where(b => b.StartsWith("target")).Select(b => b.Replace(" last", "")).Order()
        );
        // All reports arrive in the same step as the first one, so the final mark can be checked
        // without stepping on.
        Assert.Single(blasts, b => b.EndsWith(" last"));
        Assert.EndsWith(" last", blasts[^1]);
        Assert.True(rocket.IsExploding);
        // The rocket has left the running list although its explosion is still showing.
        Assert.DoesNotContain(rocket, field.Manager.arrowList);

        StepUntil(() => !rocket.Owner.IsActive, seconds: 3);
        // Rockets go back through the same call as player arrows and must still end up in
        // poolBoom.
        Lua.Run("giveBack() giveBack()");
        Assert.Equal((0, 1), (field.Manager.poolBoom.LiveCount, field.Manager.poolBoom.GetFreeCount()));
    }

    [Fact]
    public void An_arrow_through_cover_sounds_once_and_still_reports_its_target()
    {
        var target = field.Enemy(0);
        var cover = new SceneObject("Cover") { Tag = "tag2" };
        // Halfway between the shot at z = 0 and the target at z = -12, so the arrow has to pass
        // through it.
        cover.Transform.Position = new Vector3(0, 2, -6);
        cover.AddComponent(new BoxCollider { Size = new Vector3(3, 6, 0.3f) });
        Lua.Run("shoot(mgr.poolArrow, 0, 0, 1.1, -12)");
        StepUntil(() => field.Manager.arrowList.Count == 0, seconds: 5);
        Assert.Equal([$"hit {target.Id}"], Reports());
        // No clip is registered here, so every attempt to play the sound logs this message. One
        // entry therefore means one sound.
        Assert.Single(Logged, entry => entry.Message == "key:5,SoundEnum:hitOther is not exist");
    }

    [Fact]
    public void Two_contacts_in_one_step_make_one_explosion()
    {
        var crate = new SceneObject("Crate");
        crate.Transform.Position = new Vector3(-9, 0.2f, -12);
        // The box reaches from y = -0.3 to 0.7, across the height 0 the rocket aims at, so crate
        // and ground can be touched in the same step.
        crate.AddComponent(new BoxCollider { Size = new Vector3(2, 1, 2) });
        Lua.Run("fireRocket(-9, 0, -12)");
        StepUntil(() => Read<int>("#blasts") > 0, seconds: 3);
        // The missing clip's message counts the explosions, and a second one would log it again.
        Assert.Single(Logged, entry => entry.Message == "key:10,SoundEnum:boom is not exist");
        Assert.Equal(2, field.Manager.tweens.Count);
        Assert.All(
            Enumerable.Range(1, Read<int>("#blasts")),
            i => Assert.StartsWith("other", Read<string>($"blasts[{i}]"))
        );
    }

    /// <summary>
    /// Lua tables count from 1. The result keeps the order of firing, so index 0 is the first shot.
    /// </summary>
    private SceneObject[] Shots() =>
        [.. Enumerable.Range(1, Read<int>("#shots")).Select(i => (SceneObject)Lua.Run($"return shots[{i}][1]")[0]!)];

    private string[] Reports() =>
        [.. Enumerable.Range(1, Read<int>("#reports")).Select(i => Read<string>($"reports[{i}]"))];
}
