namespace WeaponStormEnter;

/// <summary>
/// A line over the board that tells a rule where it first matters: that letting go throws every sword, once the
/// charge is full; how the swords beat the boss, as it comes; while the hero stands at a wall with enemies left
/// before it, that the wall sinks once they are all down; and, while he walks past lying swords with none of his
/// own, that only those he walks over join him; and, while he heads aslant for the board's side, how to walk straight
/// again. The line never covers the boss: where it would, it moves to the top.
/// </summary>
public sealed class RuleTips : Component
{
    public const string ThrowTip = "Letting go throws every sword: keep holding to keep them.";
    public const string BossTip =
        "The boss stands still for three seconds, then chases you. It takes a hundred cuts, one a sword: gather first, then circle it.";
    public const string WallTip = "This wall sinks once every enemy before it is down.";
    public const string GatherTip = "Steer onto the swords: only those you walk over join you.";

    /// <summary>
    /// The hero keeps the heading of the finger from where it touched down, so a slide aside followed by one up still
    /// walks aslant; the line says where the finger must go for him to walk straight.
    /// </summary>
    public const string EdgeTip =
        "You walk the way your finger lies from where it touched down: bring it back above that spot to walk straight.";

    /// <summary>How far ahead along a slanting walk the board's side is near enough for the line to show.</summary>
    public const float EdgeNear = 4;

    /// <summary>How much of a slant, as the sideways part of the hero's heading, counts as walking aslant.</summary>
    private const float Aslant = 0.34f;

    /// <summary>How close to a standing wall the hero comes before the line says why it stands.</summary>
    public const float WallNear = 3.5f;

    /// <summary>How near a lying sword beside or behind the hero is for the line to say that he is passing it by.</summary>
    public const float PassingNear = 4;

    private const float ThrowSeconds = 3;
    private const float BossSeconds = 5;

    /// <summary>The box of the line, shown only while there is something to tell, and its words.</summary>
    public SceneObject? panel;
    public Label? text;

    /// <summary>The first level's how-to: while it shows, the line sits above it, else low over the buttons.</summary>
    public SceneObject? guide;

    /// <summary>How high the line's box sits over the screen's bottom, with the how-to showing and without it.</summary>
    public float aboveGuide;
    public float low;

    /// <summary>Where the box sits instead when it would cover the boss: under the pause button, at the screen's top.</summary>
    public float high;

    private StormGame? game;
    private LevelInfo? level;
    private bool throwTold;
    private bool bossTold;
    private string? timedTip;
    private float timedLeft;

    public void Serve(StormGame game) => this.game = game;

    protected override void OnFrame()
    {
        var info = game?.LevelMgr.curLevelInfo;
        if (info != level)
            (level, throwTold, bossTold, timedTip) = (info, false, false, null);
        timedLeft -= Time.Delta;
        if (timedLeft <= 0)
            timedTip = null;
        Show(Tip());
    }

    private string? Tip()
    {
        if (game is null || level is null || level.IsOver || game.PlayerMgr.itemView is not { } hero)
            return null;
        if (HeadingOffTheSide(hero))
            return EdgeTip;
        if (AtStandingWall(hero))
            return WallTip;
        if (PassingSwordsEmptyHanded(hero))
            return GatherTip;
        if (!bossTold && game.EnemyMgr.bossItem is { isDead: false, ItemGO.IsActiveInTree: true })
            Tell(ref bossTold, BossTip, BossSeconds);
        else if (!throwTold && hero.IsCanUseSkill)
            Tell(ref throwTold, ThrowTip, ThrowSeconds);
        return timedTip;
    }

    private void Tell(ref bool told, string tip, float seconds)
    {
        told = true;
        (timedTip, timedLeft) = (tip, seconds);
    }

    // Only the part in play shows its enemies; the count of defeats starts again as soon as the part is cleared, before
    // its wall has sunk, so the enemies still standing are what tell whether the wall waits on them.
    private bool AtStandingWall(PlayerItemView hero)
    {
        bool enemiesLeft = game!.EnemyMgr.ItemViewList.Any(enemy =>
            enemy.ItemGO.IsAlive && enemy.ItemGO.IsActiveInTree && enemy.curHP > 0
        );
        if (!enemiesLeft)
            return false;
        int part = game.BattleMgr.Part;
        return level!
            .wallRoot.GetComponentsInChildren<WallProxy>()
            .Any(wall =>
                wall.WallIndex == part && MathF.Abs(wall.Transform.Position.Z - hero.Trans.Position.Z) < WallNear
            );
    }

    private bool HeadingOffTheSide(PlayerItemView hero)
    {
        var forward = hero.Trans.Forward;
        if (!game!.Hold.Pressing || hero.State != PlayerState.Move || MathF.Abs(forward.X) < Aslant)
            return false;
        var ahead = hero.Trans.Position + Vector3.Normalize(forward with { Y = 0 }) * EdgeNear;
        var ray = new Ray(ahead + Vector3.UnitY, -Vector3.UnitY);
        return !World3D.Raycast(ray, out _, 10, 1 << Layers.Number(LevelMgr.BoardLayer));
    }

    private bool PassingSwordsEmptyHanded(PlayerItemView hero)
    {
        if (game!.WeaponMgr.followPlayerItemList.Count > 0)
            return false;
        var at = hero.Trans.Position;
        return game.WeaponMgr.itemViewList.Any(sword =>
            sword.State == WeaponState.WaitPick
            && sword.ItemGO.IsActiveInTree
            && sword.Trans.Position.Z <= at.Z
            && Vector3.Distance(sword.Trans.Position, at) < PassingNear
        );
    }

    private void Show(string? tip)
    {
        if (panel is null || text is null || panel.Transform is not LayoutRect rect)
            return;
        float? height = tip is null ? null : HeightClearOfBoss(rect.Size);
        bool shown = height is not null;
        if (panel.IsActive != shown)
            panel.SetActive(shown);
        if (!shown)
            return;
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = height!.Value };
        if (text.Text != tip)
            text.Text = tip!;
    }

    /// <summary>The box's usual height if the boss is clear of it there, else the other one; none if both cover it.</summary>
    private float? HeightClearOfBoss(Vector2 size)
    {
        float usual = guide?.IsActiveInTree == true ? aboveGuide : low;
        if (BossOnScreen() is not { } boss)
            return usual;
        return new[] { usual, high }.Select(y => (float?)y).FirstOrDefault(y => !BoxAt(y!.Value, size).Overlaps(boss));
    }

    /// <summary>The box at a height over the screen's bottom, across its middle, in screen points.</summary>
    private static Rect BoxAt(float y, Vector2 size) => new(new Vector2((Screen.Width - size.X) / 2, y), size);

    /// <summary>The screen box round the standing boss's body, as the level's camera shows it.</summary>
    private Rect? BossOnScreen()
    {
        if (
            game?.EnemyMgr.bossItem is not { isDead: false, ItemGO.IsActiveInTree: true, collider: { } body }
            || game.LevelMgr.mainCamera is not { } camera
        )
            return null;
        return camera.ScreenBox(body.Bounds);
    }
}
