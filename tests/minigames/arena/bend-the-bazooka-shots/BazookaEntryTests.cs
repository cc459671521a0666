using ArcShooter;
using Krin.Engine.Physics;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>The entry: where levels come from, the engine's layer pairs, and a reset in the middle of a shot.</summary>
public sealed class BazookaEntryTests : BazookaGameTest
{
    private readonly List<string> asked = [];

    protected override void Load(string path, Action<EngineObject?> loaded)
    {
        asked.Add(path);
        base.Load(path, loaded);
    }

    [Fact]
    public void A_level_comes_from_its_numbered_template_under_a_container_named_by_its_number()
    {
        OpenLevel(12);
        Assert.Equal(["dezeverera/arcshooter/prefab/level/12.prefab"], asked);
        Assert.Equal("12", Level.Transform.Parent!.Owner.Name);
        Assert.Equal("Lv: 12", Level.txtLvl!.Text);
    }

    /// <summary>
    /// What the game switches (items past dodge zones at the opening, bullets past the character at the first shot,
    /// rag dolls past figures at the first death) is put back at the close as the engine had it before the game, even
    /// when the game was opened twice without a close between.
    /// </summary>
    [Fact]
    public void A_close_puts_the_layer_pairs_back_as_they_were_before_the_first_opening()
    {
        World2D.IgnoreLayers(ArcShooterEnter.BulletLayer, ArcShooterEnter.CharacterLayer);
        OpenLevel(1);
        Assert.True(World2D.IgnoresLayers(ArcShooterEnter.DodgeLayer, ArcShooterEnter.ItemLayer));
        OpenLevel(2);
        Enemies[0].OnDie();
        Assert.True(World2D.IgnoresLayers(ArcShooterEnter.RagdollLayer, ArcShooterEnter.FigureLayer));

        Entry.Close();
        Assert.False(World2D.IgnoresLayers(ArcShooterEnter.DodgeLayer, ArcShooterEnter.ItemLayer));
        Assert.False(World2D.IgnoresLayers(ArcShooterEnter.RagdollLayer, ArcShooterEnter.FigureLayer));
        Assert.True(World2D.IgnoresLayers(ArcShooterEnter.BulletLayer, ArcShooterEnter.CharacterLayer));
        World2D.IgnoreLayers(ArcShooterEnter.BulletLayer, ArcShooterEnter.CharacterLayer, false);
    }

    /// <summary>Neither the old try's pending win nor its spent shots in the air decide the fresh one.</summary>
    [Fact]
    public void A_reset_in_the_middle_of_a_shot_builds_the_level_afresh_from_the_kept_template()
    {
        OpenLevel(3);
        var first = Level;
        for (int shot = 0; shot < 3; shot++)
            Shoot(Sky);
        Enemies[0].OnDie();
        Assert.Equal(3, Level.BulletsInFlight);

        Entry.Reset();
        StepUntil(() => Hero.canDrag);
        Assert.NotSame(first, Level);
        Assert.Equal(3, Level.BulletNum);
        Assert.Equal(Enemies.Length, Level.EnemyNum);
        Assert.All(Enemies, enemy => Assert.False(enemy.isDie));
        Assert.Empty(Level.Owner.GetComponentsInChildren<Bullet>());
        Assert.Single(Level.Transform.Parent!.Children);
        StepSeconds(8);
        Assert.Null(Verdict);
    }

    /// <summary>A listener of the surface's drags hears the copy that ran as it joined, and no copy made after it.</summary>
    [Fact]
    public void A_drag_listener_joined_through_the_class_hears_the_running_copy_and_not_the_next()
    {
        OpenLevel(1);
        int ends = 0;
        TouchInput.EndDragEvt += _ => ends++;
        var (from, to) = (Sky, Sky - new Vector2(0, 200));
        Finger.Drag(from, to);
        Assert.Equal(1, ends);

        Entry.Reset();
        StepUntil(() => Hero.canDrag);
        Finger.Drag(from, to);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_service_or_a_screen_takes_the_timer_of_the_level_that_holds_it_and_none_outside_a_level()
    {
        OpenLevel(1);
        var own = Level.tiemSvc!;
        var screen = Level.Owner.AddComponent<Screen>();
        var strayService = new SceneObject("Stray service").AddComponent<TimerSvc>();
        var strayScreen = new SceneObject("Stray screen").AddComponent<Screen>();

        own.InitSys();
        screen.SetWndState();
        strayService.InitSys();
        strayScreen.SetWndState();

        Assert.Same(own, own.timerSvc);
        Assert.Same(own, screen.timerSvc);
        Assert.Null(strayService.timerSvc);
        Assert.Null(strayScreen.timerSvc);
        strayService.Owner.DestroyNow();
        strayScreen.Owner.DestroyNow();
    }

    private sealed class Screen : WindRoot;
}
