namespace BallCourse;

/// <summary>The course's sound effects, each played once over whatever already plays.</summary>
public sealed class SoundManager : Component, IBallCoursePart
{
    public SoundClip? game_win;
    public SoundClip? game_lose;
    public SoundClip? normal_jump;
    public SoundClip? buff_jump;
    public SoundClip? debuff_jump;
    public SoundClip? finish_white_dot;
    public SoundClip? finish_box;
    public SoundClip? ball_add;
    public SoundSource? mOneShotSource;
    public int Sound_Num;
    public int Max_Num = 9;

    public static SoundManager? Instance => BallCourseEnter.Instance.CurrentOpening.Singletons.Current<SoundManager>();

    protected override void OnCreate() => this.ClaimPlace(SingletonOptions.Latest);

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    [NotSaved]
    private GameContext? context;

    /// <summary>Takes the course, whose effect volume the clips play at.</summary>
    public void Join(BallCourseRoot course) => context = course.Context;

    public void PlayWin() => Play(game_win);

    public void PlayLose() => Play(game_lose);

    public void Play_normal_jump() => Play(normal_jump);

    public void Play_buff_jump() => Play(buff_jump);

    public void Play_debuff_jump() => Play(debuff_jump);

    public void Play_finish_white_dot() => Play(finish_white_dot);

    public void Play_finish_box() => Play(finish_box);

    /// <summary>A burst of added balls sounds on every other ball, and falls quiet after the first few.</summary>
    public void Play_ball_add()
    {
        Sound_Num++;
        if (Sound_Num < Max_Num && Sound_Num % 2 == 1)
            Play(ball_add);
    }

    private void Play(SoundClip? clip) => context?.Effects(mOneShotSource).Play(clip);
}
