/*
 * Runs one opponent from its first frame to its removal. OnFirstFrame picks the animator, fills in
 * a missing level and looks up the warrior; OnFrame then keeps the label right until he has
 * passed. Death does not compare levels: its callers decide who wins, and it pays the level out,
 * starts the flight and switches the component off. That switched-off state is what the warrior's
 * fight and the thrown axe test to leave a fallen enemy alone.
 */
namespace VazUza;

/// <summary>
/// An enemy on the road or in the castle's wall: its level shows above it, red while the warrior is weaker. It falls
/// to a warrior of at least its level, gives that level (one, for an end enemy) and flies off.
/// </summary>
public sealed class Enemy : Component
{
    public const string Dragon = "long";
    public const float FlightSeconds = 0.5f;
    public const float FlightHeight = 10;
    public const float EffectHeight = 1.5f;
    public const float LabelBehind = 0.5f;
    public const string StrongerLabel = "<color=red><size=70>Lv";
    public const string WeakerLabel = "<color=white><size=70>Lv";
    public const string LabelEnd = "</size></color>";
    private const int ShownParts = 3;
    private static readonly Vector3 DragonFall = new(-240, 0, 0);
    private const float DragonFallSeconds = 2;

    public Enemies enemies;
    public bool isEndEnemies;
    public Label? text;
    public Material? deathMat;
    public Template? particleDeath;
    public Animator? ani;

    [NotSaved]
    public PlayerMove? player;

    /// <summary>
    /// The hit effect spawned for an enemy1; it hangs under the level's shared parent rather than
    /// under the enemy, so Vanish has to destroy it separately.
    /// </summary>
    [NotSaved]
    public SceneObject? par;

    [NotSaved]
    public bool isDeath;

    [Saved]
    private int level;
    /// <summary>
    /// These three remember what the label last showed. labelShown starts false, so the first frame
    /// with a warrior writes the text whatever the levels are.
    /// </summary>
    private bool labelShown;
    private bool shownStronger;
    private int shownLevel;
    private RandomStream? random;

    /// <summary>
    /// Setting the level writes the bare number; OnFrame puts the coloured form over it when it
    /// next finds a change.
    /// </summary>
    public int Level
    {
        get => level;
        set
        {
            level = value;
            text?.Text = $"{value}";
        }
    }

    private RandomStream Random => random ??= Rng.NewStream();

    /// <summary>The label as it reads against a warrior of that level.</summary>
    public static string LabelFor(int level, int warriorLevel) =>
        (level > warriorLevel ? StrongerLabel : WeakerLabel) + level + LabelEnd;

    /// <summary>
    /// The flags only shape the flight and the sound: isDaJian adds a forward throw, while
    /// isOnGround and isLeft choose the side for an enemy1.
    /// </summary>
    public void Death(bool isDaJian, bool isOnGround, bool isLeft)
    {
        LabelHolder?.SetActive(false);
        this.InScope<GameManagerVazUza>()?.ZhenDong();
        player?.ChangeCineStart(1);
        ani?.SetTrigger("Death");
        if (Owner.Name == Dragon)
            Transform.RotateTo(DragonFall, DragonFallSeconds);
        foreach (var skin in Owner.GetComponentsInChildren<SkinnedMeshRenderer>())
            skin.SharedMaterial = deathMat;
        // Goes through the warrior's Level setter, which also renews his speed, body parts and
        // label. A warrior of level 12 who fells a level 5 enemy becomes 17, or 13 if it is an end
        // enemy.
        player?.Level += isEndEnemies ? 1 : level;
        FlyOff(isDaJian, isOnGround, isLeft);
        if (isEndEnemies)
            isDeath = true;
        // Must happen at the fall and not at the end of the flight: the body can still be touched
        // while it flies, and a second Death would pay the level again.
        Enabled = false;
    }

    protected override void OnFirstFrame()
    {
        text?.Text = "";
        StartPose();
        if (isEndEnemies)
            LabelHolder?.SetActive(true);
        // A level of 0 counts as not set and becomes 1, so that beating this enemy gives
        // something.
        if (level == 0)
            Level = 1;
        player = this.InScope<GameManagerVazUza>()?.player;
        // An enemy2 keeps its first three children visible; those from index 3 on are switched
        // off.
        if (enemies == Enemies.enemy2 && Transform.ChildCount > ShownParts)
            foreach (var part in Transform.Children.Skip(ShownParts))
                part.Owner.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (text is null || player is null)
            return;
        // With the enemy at Z 20 the label goes once the warrior is past Z 20.5.
        if (player.Transform.Position.Z > Transform.Position.Z + LabelBehind)
            LabelHolder?.SetActive(false);
        // The text changes only with the colour or the level: a label costs nothing while neither does.
        bool stronger = level > player.Level;
        if (labelShown && stronger == shownStronger && level == shownLevel)
            return;
        // An equal level reads as weaker, matching the fight, which the warrior wins on a tie.
        // Level 7 against a warrior of 5 is red, 5 against 5 is white.
        text.Text = LabelFor(level, player.Level);
        (labelShown, shownStronger, shownLevel) = (true, stronger, level);
    }

    private SceneObject? LabelHolder => text?.Transform.Parent?.Owner;

    private void StartPose()
    {
        if (Owner.Name == Dragon)
        {
            // The dragon takes the animator of its first child, or keeps the one already set if it
            // has no children, and skips the random start below.
            ani = Transform.ChildCount > 0 ? Transform.GetChild(0).Owner.GetComponent<Animator>() : ani;
            return;
        }
        ani = Owner.GetComponentInChildren<Animator>();
        // Each enemy enters the clip at its own random point, so a group does not move in step.
        if (ani is { } animator && animator.HasState("Scene"))
            animator.Play("Scene", 0, Random.Range(0f, 1f));
    }

    private void FlyOff(bool isDaJian, bool isOnGround, bool isLeft)
    {
        var audio = this.InScope<AudioManager>();
        // A boss returns before the flight tween, so Vanish is not scheduled and its object stays
        // for AttackBossEnd to fling.
        if (enemies == Enemies.enemyBoss)
        {
            if (!isDaJian)
                audio?.Start(audio.DeathNormal);
            return;
        }
        float side;
        if (enemies == Enemies.enemy1)
        {
            SpawnDeathEffect();
            audio?.PlayHit();
            // A sword sweep or a hit marked as off the ground scatters within 2 units either way.
            // A ground strike sends the enemy 2 to 4 units towards positive X when isLeft is set,
            // otherwise as far towards negative X.
            side =
                isDaJian || !isOnGround ? Random.Range(-2f, 2f)
                : isLeft ? Random.Range(2f, 4f)
                : Random.Range(-4f, -2f);
        }
        else
        {
            audio?.Start(audio.hitBoss);
            // Other kinds fly away from the warrior: if he is at X 1 and the enemy at X 0, it goes
            // 2 to 5 units towards negative X. With no warrior known it goes towards positive X.
            bool warriorRight = player is not null && player.Transform.Position.X > Transform.Position.X;
            side = warriorRight ? Random.Range(-5f, -2f) : Random.Range(2f, 5f);
        }
        // From (1, 0, 50) with a side of 3 the target is (4, 10, 50), or (4, 10, 60) for a sweep
        // of the big sword.
        var to = Transform.Position + new Vector3(side, FlightHeight, isDaJian ? FlightHeight : 0);
        Transform.MoveTo(to, FlightSeconds).OnComplete(Vanish);
    }

    private void SpawnDeathEffect()
    {
        if (particleDeath is null || this.InScope<GameManagerVazUza>()?.instanteParent is not { } parent)
            return;
        par = particleDeath.Instantiate(parent);
        par.Transform.Position = Transform.Position + Vector3.Up * EffectHeight;
    }

    private void Vanish()
    {
        par?.Destroy();
        Owner.Destroy();
    }
}
