namespace CardLanes;

/// <summary>Drives a unit's model: its clips, and the strike, end-of-attack and end-of-death events in them.</summary>
public sealed class PlayerAniScr : Component
{
    public const string Run = "run";
    public const string Attack = "attack";
    public const string Dead = "dead";
    public const string Win = "win";

    public PlayerScr? play;
    public Animator? ani;
    public PlayerScr? mubiao;

    /// <summary>
    /// How far into its next pass the attack that just ended had run, kept while its end starts the next attack, so
    /// that the rhythm is one pass of the clip an attack whether or not the end falls on a frame's edge.
    /// </summary>
    private float carried;

    protected override void OnCreate() => ani = Owner.GetComponent<Animator>();

    protected override void OnFirstFrame() => ani?.Play(Run);

    public void Onset(PlayerScr pl) => play = pl;

    public void PlayRun() => Play(Run, LevelData.getspeeds[Kind]);

    public void PlayAttack(PlayerScr pli)
    {
        Play(Attack, LevelData.getAttackTime[Kind], carried);
        mubiao = pli;
    }

    public void PlayDead() => Play(Dead, 1);

    public void PlayWin() => Play(Win, 1);

    /// <summary>The strike frame of the attack: melee kinds hit here.</summary>
    public void Attackgo()
    {
        if (play is null || play.types is not (PlayerScr.Soldier or PlayerScr.Giant))
            return;
        var sound = play.types == PlayerScr.Soldier ? SoundType.mangong : SoundType.gaintgong;
        this.Sounds()?.PlaySoundByType(sound, false, Transform, 1);
        play.OnAttackNum(mubiao);
    }

    /// <summary>The end of the attack.</summary>
    public void Attacko()
    {
        carried = PastTheEnd();
        PlayRun();
        play?.OnStarMove();
        carried = 0;
    }

    private float PastTheEnd() =>
        ani?.CurrentState is { Name: Attack, NormalizedTime: > 1 } state ? state.NormalizedTime - 1 : 0;

    /// <summary>The end of the death.</summary>
    public void Ondie() => play?.OnHide();

    private int Kind => play?.types ?? 0;

    private void Play(string state, float speed, float from = 0)
    {
        if (ani is null)
            return;
        ani.Speed = speed;
        if (from > 0)
            ani.Play(state, from);
        else
            ani.Play(state);
    }
}
