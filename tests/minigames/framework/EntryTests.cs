/*
 * Checks how a game starts, which game its parts belong to, and how levels are made. The start-up
 * tests give a template's generator a list of parts, launch it and step a few frames, since the
 * parts are made and their managers registered before RuvGame.IsInited turns true. The ownership
 * tests put several games side by side or end one, and compare the static RuvGame.Instance with
 * the game that a GameProbe sees from its own place in the tree. Launching a game makes it the
 * current one, so the order of launches matters.
 */
using DezeveRera.ZovoDeruzir.Level;

namespace DezeveRera.RuvG.Tests;

public sealed class EntryTests : EngineTest
{
    /// <summary>
    /// The made part takes the reference's name, Hud, not the template's name, Part. Its manager is
    /// registered although it sits one level further down.
    /// </summary>
    [Fact]
    public void The_parts_of_a_game_are_made_under_it_and_their_managers_registered()
    {
        var part = new Template("Part").WithChildren(new Template("Manager").With(new NoteMgr()));
        var template = GameTree.Template("Game");
        template.GetComponent<RuvGameEntryGenFromPrefab>()!.list =
        [
            new RuvReferObject { name = "Hud", _realRefer = part },
        ];
        var game = GameTree.Launch(template);
        Step(2);

        Assert.NotNull(game.Transform.Find("Hud/Manager"));
        Assert.Contains("NoteMgr", game.mgrNameList);
        Assert.True(RuvGame.IsInited);
    }

    /// <summary>A part serves the game of its own tree, even while another is current; a stray one serves none.</summary>
    [Fact]
    public void A_part_serves_the_game_of_its_own_tree()
    {
        var mine = GameTree.Launch(GameTree.Template("Mine", new GameProbe()));
        var other = GameTree.Launch(GameTree.Template("Other"));
        Step(2);

        Assert.Same(other, RuvGame.Instance);
        Assert.Same(mine, mine.GetComponentInChildren<GameProbe>()!.Seen);
        Assert.Null(new SceneObject("Stray").AddComponent<GameProbe>().Seen);
    }

    /// <summary>
    /// The next game has a NoteMgr too, so a part that fell back to the current game would find
    /// one; null shows that it does not. The part's object is still held here after its owner is
    /// destroyed, which is why it can be asked.
    /// </summary>
    [Fact]
    public void A_part_of_a_game_that_has_gone_reaches_no_game_opened_after_it()
    {
        var first = GameTree.Launch(GameTree.Template("First", new GameProbe(), new NoteMgr()));
        var part = first.GetComponentInChildren<GameProbe>()!;
        Step(2);
        Assert.NotNull(part.Mgr<NoteMgr>());

        first.Owner.DestroyNow();
        var next = GameTree.Launch(GameTree.Template("Next", new NoteMgr()));
        Step(2);

        Assert.Same(next, RuvGame.Instance);
        Assert.Null(part.Seen);
        Assert.Null(part.Mgr<NoteMgr>());
    }

    [Fact]
    public void A_game_that_outlives_its_opening_is_current_no_more()
    {
        var entry = KitEnter.Instance;
        entry.Open(1, (_, done) => done(null), (_, _) => { });
        var game = new SceneObject("Game", entry.gameObj!.Transform).AddComponent<RuvGame>();
        game.SetAsInstance();
        Assert.Same(game, RuvGame.Instance);
        // The game leaves the opening's tree and is kept, so the close does not take it away.
        game.Transform.SetParent(null);
        game.Owner.KeepAcrossScenes();
        entry.Close();
        // The game is alive but no longer current, so it was the close that ended its turn and not
        // its destruction.
        Assert.True(game.IsAlive);
        Assert.Null(RuvGame.Instance);
        // The close left the game alive and it is kept across scenes, so the test has to remove it
        // itself.
        game.Owner.DestroyNow();
    }

    /// <summary>
    /// One reference that does not deliver holds up the whole start: no manager is registered and
    /// IsInited stays false. The game is nevertheless already the current one, as Instance answers.
    /// </summary>
    [Fact]
    public void A_game_whose_part_is_never_delivered_never_starts()
    {
        var template = GameTree.Template("Game");
        template.GetComponent<RuvGameEntryGenFromPrefab>()!.list = [new RuvReferObject { notRealRefer = true }];
        GameTree.Launch(template);
        Step(10);
        Assert.False(RuvGame.IsInited);
        Assert.Empty(RuvGame.Instance!.mgrNameList);
    }

    /// <summary>
    /// The second part has no guid and would also hold up the start for good, as in the test above.
    /// IsInited turning true therefore proves that it was skipped and not merely late.
    /// </summary>
    [Fact]
    public void A_generator_that_skips_parts_without_a_guid_starts_without_them()
    {
        var part = new Template("Part").WithChildren(new Template("Manager").With(new NoteMgr()));
        var template = GameTree.Template("Game", new RuvGameOptions { GeneratorSkipsPartsWithoutGuid = true });
        template.GetComponent<RuvGameEntryGenFromPrefab>()!.list =
        [
            new RuvReferObject
            {
                name = "Hud",
                guid = "hud",
                _realRefer = part,
            },
            new RuvReferObject { name = "Missing", notRealRefer = true },
        ];
        var game = GameTree.Launch(template);
        Step(3);

        Assert.NotNull(game.Transform.Find("Hud/Manager"));
        Assert.Null(game.Transform.Find("Missing"));
        Assert.True(RuvGame.IsInited);
    }

    /// <summary>
    /// The bus from the template stays in the tree, which is why two are counted, but the
    /// registered one sits on a newly made object. Code that keeps the template's bus would be
    /// talking to a different one.
    /// </summary>
    [Fact]
    public void A_bus_in_the_tree_is_passed_over_for_a_new_one()
    {
        var game = GameTree.Launch(GameTree.Template("Game", new DelegateMgr()));
        Step(2);
        Assert.Equal("1:DelegateMgr", ((Component)game.mgrDict!["DelegateMgr"]).Owner.Name);
        Assert.Equal(2, game.Owner.GetComponentsInChildren<DelegateMgr>().Length);
    }

    [Fact]
    public void A_level_is_made_from_the_template_of_its_number_and_replaced_by_the_next()
    {
        var levels = new RuvLevelMgr();
        var game = GameTree.Launch(GameTree.Template("Game", levels));
        var template = new SceneObject("Level 1", game.Transform).AddComponent<RuvLevel>();
        // Launching copies the template, so the variable must be pointed at the manager in the
        // running game before its levels are set.
        levels = RuvGame.GetMgr<RuvLevelMgr>()!;
        levels.levelParts[1] = template;

        levels.LoadLevel(2);
        Assert.Contains(Logged, entry => entry.Message == "not such level : 2");
        levels.LoadLevel(1);
        // The template is a live object under the game, so it is switched off to keep it from
        // showing beside the level made from it.
        Assert.False(template.Owner.IsActive);
        // Two levels are requested with no step between them; after one step a single active level
        // may remain, so each new level has to clear away the one before.
        levels.StartRoutine(levels.GenLevel(1));
        levels.StartRoutine(levels.GenLevel(1));
        Step();
        Assert.Single(game.Owner.GetComponentsInChildren<RuvLevel>(), level => level.Owner.IsActiveInTree);
        Assert.NotSame(template, levels.curLevel);
    }
}
