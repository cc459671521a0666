using CrowDrinkWater;
using Krin.Testing.Games;

namespace Krin.MiniGames.Stacking.Tests.DropStonesForTheCrow;

/// <summary>
/// The rules that act out of sight say so on the screen: a stone of the player's that poison takes without effect,
/// and a refresh of the materials that uses the player's turn.
/// </summary>
public sealed class CrowNotesTests : PlayTest
{
    private const string Game = "drop-stones-for-the-crow";

    /// <summary>The player's tube starts with poison on its water.</summary>
    private const int PoisonedLevel = 51;

    private static UIControls Panel => MyGameManager.Getinstance.uikongzhi!;

    private bool NoteShows(string text) => Panel.notetex is { Owner.IsActiveInTree: true } note && note.Text == text;

    [Fact]
    public void A_stone_lost_in_poison_says_why_and_a_sponge_does_not()
    {
        StartPlaying(Game, PoisonedLevel);
        var scene = MyGameManager.Getinstance.cjcontrol!;
        StepUntil(() => scene.duopinscr!.isplay, what: "the level fills its vessel");

        DropIntoPlayersTube(scene, MaterialKind.Sponge);
        Assert.False(NoteShows(UIControls.LostInPoisonNote));
        DropIntoPlayersTube(scene, MaterialKind.Stone);
        Assert.True(NoteShows(UIControls.LostInPoisonNote));
        StepSeconds(UIControls.NoteSeconds + 0.5f);
        Assert.False(Panel.notetex!.Owner.IsActiveInTree);
    }

    /// <summary>
    /// The lesson says that the numbers by a bottle tell how full it is: in a level that sets only the player's
    /// bottle, the rival's shows its number from the first turn too.
    /// </summary>
    [Fact]
    public void Both_bottles_show_their_numbers_from_the_first_turn()
    {
        StartPlaying(Game, 1);
        StepUntil(() => MyGameManager.Getinstance.zhuantai == MyGameManager.PlayerPicks, what: "the player's turn");
        StepSeconds(0.5f);

        foreach (var label in new[] { Panel.jindu1tex!, Panel.jindu2tex! })
            Assert.True(
                label.Owner.IsActiveInTree && label.Text.Contains('/'),
                $"{label.Owner.Name} reads \"{label.Text}\""
            );
    }

    /// <summary>
    /// Once the level is decided it is nobody's turn: the turn labels leave the screen, so that no "Picking" shows
    /// behind the result panel, and a crow that comes home after the verdict does not bring them back.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_turn_labels_leave_the_screen_at_the_verdict(bool won)
    {
        StartPlaying(Game, 1);
        StepUntil(() => MyGameManager.Getinstance.zhuantai == MyGameManager.PlayerPicks, what: "the player's turn");
        Assert.True(Panel.playtex!.Owner.IsActiveInTree);

        MyGameManager.Getinstance.OverGame(won);
        MyGameManager.Getinstance.cjcontrol!.PlayclickOk();
        StepSeconds(1.5f);
        foreach (var label in new[] { Panel.playtex!, Panel.aitex! })
            Assert.False(label.Owner.IsActiveInTree, $"\"{label.Text}\" shows after the verdict");
    }

    /// <summary>The player's crow waits where it let the stone go, above its vessel, while the note says why.</summary>
    [Theory]
    [InlineData(PoisonedLevel)]
    [InlineData(40)]
    public void The_note_of_a_stone_lost_in_poison_is_clear_of_the_crow_that_dropped_it(int level)
    {
        StartPlaying(Game, level);
        var scene = MyGameManager.Getinstance.cjcontrol!;
        StepUntil(() => (scene.duopinscr?.isplay ?? scene.pinscr!.isplay), what: "the level fills its vessel");

        DropIntoPlayersTube(scene, MaterialKind.Stone);
        Assert.True(NoteShows(UIControls.LostInPoisonNote));
        var space = Panel.Transform;
        var note = ((LayoutRect)Panel.notetex!.Transform).RectIn(space);
        Component[] seen =
        [
            scene.myCrow!,
            scene.AiCrow!,
            Panel.playtex!,
            Panel.aitex!,
            Panel.jindu1tex!,
            Panel.jindu2tex!,
            Panel.jindu3tex!,
            Panel.jindu4tex!,
            .. Panel.btnss,
        ];
        foreach (var other in seen.Where(other => other.Owner.IsActiveInTree))
        {
            var rect = ((LayoutRect)other.Transform).RectIn(space);
            Assert.False(note.Overlaps(rect), $"the note {note} covers {other.Owner.Name} at {rect}");
        }
        foreach (var button in new[] { Panel.btn1, Panel.btn2 }.OfType<Transform>().Where(b => b.Owner.IsActiveInTree))
        {
            var rect = ((LayoutRect)button).RectIn(space);
            Assert.False(note.Overlaps(rect), $"the note {note} covers {button.Owner.Name} at {rect}");
        }
    }

    /// <summary>
    /// While the note of a stone lost in poison shows, the rival crow flies down to the tray and back up across its
    /// line: the note is drawn over the crow, so that the passing crow hides none of its words.
    /// </summary>
    [Fact]
    public void A_crow_that_flies_across_the_note_passes_under_it()
    {
        StartPlaying(Game, PoisonedLevel);
        var scene = MyGameManager.Getinstance.cjcontrol!;
        StepUntil(() => scene.duopinscr!.isplay, what: "the level fills its vessel");
        StepUntil(() => MyGameManager.Getinstance.zhuantai == MyGameManager.PlayerPicks, what: "the player's turn");
        Pointer.Tap(Pointer.PixelOf((LayoutRect)Panel.btnss[0].Transform));
        StepUntil(() => NoteShows(UIControls.LostInPoisonNote), what: "the stone sinks in the poison");

        var note = Panel.notetex!;
        var space = Panel.Transform;
        int crossings = 0;
        while (note.Owner.IsActiveInTree)
        {
            Pointer.Wait(1);
            var line = ((LayoutRect)note.Transform).RectIn(space);
            foreach (var crow in new Component[] { scene.myCrow!, scene.AiCrow! })
            {
                if (!line.Overlaps(((LayoutRect)crow.Transform).RectIn(space)))
                    continue;
                crossings++;
                foreach (var part in crow.Owner.GetComponentsInChildren<Graphic>())
                    Assert.True(
                        DrawnAfter(note, part),
                        $"{part.Owner.Name} of {crow.Owner.Name} is drawn over the note"
                    );
            }
        }
        Assert.True(crossings > 0, "no crow crossed the note's line while it showed");
    }

    [Theory]
    [InlineData(51, UIControls.PoisonTheRivalGoal)]
    [InlineData(50, UIControls.FillYourTubeGoal)]
    [InlineData(8, UIControls.ChooseATubeGoal)]
    [InlineData(17, UIControls.LinkedBottlesGoal)]
    public void A_level_of_a_new_vessel_says_at_its_start_what_wins_it(int level, string goal)
    {
        StartPlaying(Game, level);
        StepUntil(
            () => MyGameManager.Getinstance.cjcontrol is { } scene && (scene.duopinscr?.isplay ?? scene.pinscr!.isplay),
            what: "the level fills its vessel"
        );
        Assert.True(NoteShows(goal));
        StepSeconds(UIControls.NoteSeconds);
        Assert.True(NoteShows(goal));
    }

    [Fact]
    public void New_materials_say_that_they_use_the_players_turn()
    {
        StartPlaying(Game, 1);
        StepUntil(() => MyGameManager.Getinstance.zhuantai == MyGameManager.PlayerPicks, what: "the player's turn");
        Panel.ShuaXin();
        Assert.True(NoteShows(UIControls.RefreshNote));
        Assert.Equal(MyGameManager.RivalPicks, MyGameManager.Getinstance.zhuantai);
    }

    /// <summary>Whether one graphic is drawn after another: in one canvas in its order, else by their canvases' order.</summary>
    private static bool DrawnAfter(Graphic later, Graphic earlier)
    {
        var (one, other) = (Drawing(later), Drawing(earlier));
        if (one == other)
        {
            var drawn = one.Graphics.ToList();
            return drawn.IndexOf(later) > drawn.IndexOf(earlier);
        }
        return (one.SortingOrder, one.RenderOrder).CompareTo((other.SortingOrder, other.RenderOrder)) > 0;
    }

    /// <summary>The canvas that draws a graphic: its nearest that sorts on its own, or the outermost.</summary>
    private static Canvas Drawing(Graphic graphic)
    {
        var canvas = graphic.Canvas!;
        while (!canvas.OverrideSorting && Canvas.Nearest(canvas.Transform.Parent) is { } outer)
            canvas = outer;
        return canvas;
    }

    /// <summary>A piece of material let go over the player's tube, as the player's crow lets it go.</summary>
    private static void DropIntoPlayersTube(CjControle scene, int kind)
    {
        var crow = scene.myCrow!;
        var copy = Panel.TemplateOf(kind)!.Instantiate(crow.Transform);
        var material = copy.GetComponent<CaiLiao>()!;
        material.OnsetType(kind, 1);
        copy.Transform.LocalScale = Vector3.One;
        material.Carry();
        copy.SetActive(true);
        crow.Transform.Position = scene.GetPlayerPing();
        copy.Transform.Position = crow.zuiba!.Position;
        scene.PlayerAddCaiLiao(material);
    }
}
