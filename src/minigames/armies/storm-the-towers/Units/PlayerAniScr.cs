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

    protected override void OnCreate() => ani = Owner.GetComponent<Animator>();

    protected override void OnFirstFrame() => ani?.Play(Run);

    public void Onset(PlayerScr pl) => play = pl;

    public void PlayRun() => Play(Run, LevelData.getspeeds[Kind]);

    public void PlayAttack(PlayerScr pli)
    {
        Play(Attack, LevelData.getAttackTime[Kind]);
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
        SoundManager.Ins?.PlaySoundByType(sound, false, Transform, 1);
        play.OnAttackNum(mubiao);
    }

    /// <summary>The end of the attack.</summary>
    public void Attacko()
    {
        PlayRun();
        play?.OnStarMove();
    }

    /// <summary>The end of the death.</summary>
    public void Ondie() => play?.OnHide();

    private int Kind => play?.types ?? 0;

    private void Play(string state, float speed)
    {
        if (ani is null)
            return;
        ani.Speed = speed;
        ani.Play(state);
    }
}
