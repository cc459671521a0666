/*
 * Keeps what playback knows of one actor: identity, place, HUD and bubble data, state flags, and
 * the node parts that loading fills in. An Init overload comes before Load, as it sets the
 * identity and puts loadingState back to Unloaded. PlayDirector runs skills on the director and
 * does nothing until there is one. Death and revival go through NotifyDead and NotifyRevive, which
 * change the flags first and then tell the player's hub.
 */
using Krin.Base;
using Krin.Engine.Audio;
using Krin.Engine.Motion;

namespace Krin.Battle;

public enum SkillType
{
    Unknown = 0,
    OnHit = 1,
}

/// <summary>The record of one actor, weapon or summon of a report: its id, place, model and state.</summary>
public sealed partial class Role : LoadingTask
{
    /// <summary>
    /// The bits combine: a dead actor that is also hit holds 3. Unknown is the empty set, so
    /// IsState(Unknown) is false for every value.
    /// </summary>
    [Flags]
    public enum State
    {
        Unknown = 0,
        Dead = 1,
        OnHit = 2,
    }

    public const string ModelCache = "character";
    public static int RoleVersion = 1;
    public static string roleRes = "animations/characters/22_feituzhanshi/edit_22_feituzhanshi.prefab";
    /// <summary>
    /// Template shared by all roles for LoadDefault, which does nothing while this is null.
    /// </summary>
    public static SceneObject? roleProto;
    public static bool loadProto = true;

    public uint id;
    public string? res;
    public int position;
    public Role? master;
    public SceneObject? roleGO;
    public BattlePlayer? player;
    public BattleActorNode? node;
    public readonly BattleHudData hudData = new();
    public readonly BattleBubbleData bubbleData = new();
    public State roleState;
    public Director? director;
    public SoundSource? audio;
    public bool isDefaultRes;
    public LoadingState loadingState;
    public bool isSimpleShadow;
    /// <summary>
    /// The res of the latest request, which OnModel compares with the current res.
    /// </summary>
    private string? requested;

    /// <summary>
    /// Creating a role has a side effect on the whole player: it switches
    /// EnableInterruptSkillBySelf off.
    /// </summary>
    public Role(BattlePlayer? player)
    {
        this.player = player;
        player?.EnableInterruptSkillBySelf = false;
    }

    public static void Init() { }

    /// <summary>
    /// Releases nothing, so a loaded record must be unloaded first. It leaves master alone, and
    /// master decides which manager supplies the node.
    /// </summary>
    public void Init(uint id, string res, int pos)
    {
        (this.id, this.res, position) = (id, res, pos);
        bubbleData.valid = false;
        (roleState, loadingState) = (State.Unknown, LoadingState.Unloaded);
    }

    public void Init(uint id) => (this.id, loadingState) = (id, LoadingState.Unloaded);

    /// <summary>
    /// The place is copied once; a later change of the master's position is not followed.
    /// </summary>
    public void Init(uint id, string res, Role master)
    {
        (this.id, this.res, this.master, position) = (id, res, master, master.position);
        (roleState, loadingState) = (State.Unknown, LoadingState.Unloaded);
    }

    /// <summary>
    /// Only stored here: InternalLoad passes it to the node, so a change after loading waits for
    /// the next load.
    /// </summary>
    public void EnableSimpleShadow(bool enable) => isSimpleShadow = enable;

    public void SetHud(
        uint id,
        int hp,
        int mp,
        int maxhp,
        int maxmp,
        int level,
        string faction,
        bool isLargeHp,
        int hpLayer,
        bool isBoss
    )
    {
        hudData.id = id;
        hudData.hp = hp;
        hudData.mp = mp;
        // Maxima are kept at 1 or more so that a ratio to them never divides by zero: a maxhp of 0
        // is stored as 1. The current values are stored as given.
        hudData.hp_max = Math.Max(1, maxhp);
        hudData.mp_max = Math.Max(1, maxmp);
        hudData.level = level;
        hudData.faction = faction;
        hudData.isLargeHp = isLargeHp;
        hudData.layerCount = hpLayer;
        hudData.bossHpData.isBoss = isBoss;
        // Copies the maximum already raised to 1, so it must follow that assignment.
        hudData.sp_max = (float)hudData.hp_max;
    }

    public void SetBossData(double hpStart, double hpEnd) => hudData.bossHpData.AddData(new BossHpData(hpStart, hpEnd));

    public void SetBubbleData(string heroName, int starLv, string info1, string info2, int campID, string words)
    {
        bubbleData.valid = true;
        (bubbleData.heroName, bubbleData.starLv, bubbleData.info1, bubbleData.info2) = (heroName, starLv, info1, info2);
        (bubbleData.campID, bubbleData.words) = (campID, words);
    }

    /// <summary>
    /// Dead alone takes the route that tells the hub. The test is for equality, so Dead combined
    /// with OnHit only sets the bits.
    /// </summary>
    public void SetState(State s)
    {
        if (s == State.Dead)
            NotifyDead();
        else
            roleState |= s;
    }

    /// <summary>
    /// Clears bits without telling the hub; a revival goes through NotifyRevive.
    /// </summary>
    public void RemoveState(State s) => roleState &= ~s;

    public bool IsState(State s) => (roleState & s) != 0;

    public bool IsDead() => IsState(State.Dead);

    /// <summary>
    /// The flag is set first, so a hub that asks IsDead during the call gets true. Each call
    /// notifies again.
    /// </summary>
    public void NotifyDead()
    {
        roleState |= State.Dead;
        player?.hub?.NotifyDead(id);
    }

    public void NotifyRevive()
    {
        roleState = State.Unknown;
        player?.hub?.NotifyRevive(this);
    }

    /// <summary>
    /// Without a director or a skill it returns before touching the state, so OnHit stays as it
    /// was.
    /// </summary>
    public void PlayDirector(EpisodeAction episodeAction, SkillType skillType, Action<Director, Timeline> bind)
    {
        if (director is null || episodeAction.skill is not { } skill)
            return;
        RemoveState(State.OnHit);
        // The same skill again is a new use of it: it plays from its start, and its hits come again.
        if (ReferenceEquals(director.Timeline, skill))
            director.Stop();
        // The timeline is in place before bind works on the director, and playing starts only once
        // the binding is done.
        director.Timeline = skill;
        bind(director, skill);
        director.Play();
    }

    public bool IsPlayingSkill() => director is { IsAlive: true, IsPlaying: true };

    /// <summary>
    /// The limit is exclusive: with fixDuring 1.5, a time of 1.5 gives false. The first test
    /// guarantees that director is not null.
    /// </summary>
    public bool IsPlayingSkill(double fixDuring) => IsPlayingSkill() && director!.Time < fixDuring;

    public void StopDirector(Episode? episode)
    {
        if (IsPlayingSkill())
            director!.Stop();
    }

    public void StopAllDirector() => StopDirector(null);

    public void SetSkillType(Episode episode, SkillType skillType) => roleState |= State.OnHit;

    public void SetDirector(Director director, object? node) => this.director = director;

    /// <summary>
    /// After loading this is the node's transform, as the director sits on the node and not on the
    /// model.
    /// </summary>
    public Transform? GetRoleTransform() => director?.Transform;

    public void LateUpdate() { }

    /// <summary>
    /// Keeps model, node and loadingState, unlike Unload, and clears Dead without telling the hub.
    /// </summary>
    public void Reset()
    {
        node?.Reset();
        roleState = State.Unknown;
    }
}
