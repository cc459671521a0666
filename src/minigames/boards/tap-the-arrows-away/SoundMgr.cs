namespace VirOzurur;

/// <summary>The game's effects, each as a one-shot at the effect volume; the result jingles say when they end.</summary>
[Requires(typeof(SoundSource))]
public sealed class SoundMgr : Component, ITapLevelPart
{
    /// <summary>Removals closer together than this climb the list of removal sounds.</summary>
    public const float SeriesSeconds = 2;

    /// <summary>The volume of a sound manager that no level has been handed, as the entry's default.</summary>
    public SoundClip? gameSuccess;
    public SoundClip? gameFail;
    public SoundClip? gear;
    public SoundClip? wrong;
    public SoundClip? rotate;
    public SoundClip[] boardList = [];

    [NotSaved]
    public int _index;

    [NotSaved]
    public float _lastTime = float.NegativeInfinity;

    private GameContext? context;

    /// <summary>The one in the open game's tree.</summary>
    public static SoundMgr? Instance => VirOzururEnter.Instance.mGameRootObj.HeldInTree<SoundMgr>();

    /// <summary>The effects play at the effect volume of the opening that set the level up.</summary>
    public void Join(TapLevel level) => context = level.Context;

    public void PlayGameSuccessEvent(Action callback) => PlayThen(gameSuccess, callback);

    public void PlayGameFailEvent(Action callback) => PlayThen(gameFail, callback);

    public void PlayGearSound() => Effects.Play(gear);

    public void PlayRotateSound() => Effects.Play(rotate);

    public void PlayWrongSound()
    {
        _index = 0;
        Effects.Play(wrong);
    }

    /// <summary>A quick series of removals climbs the list and stays on its last clip; a pause starts it again.</summary>
    public void PlayRemoveBoardSound()
    {
        if (boardList.Length == 0)
            return;
        Effects.Play(boardList[_index]);
        float now = Time.Elapsed;
        if (now - _lastTime < SeriesSeconds)
            _index = Math.Min(_index + 1, boardList.Length - 1);
        else
            _index = 0;
        _lastTime = now;
    }

    private OneShotPlayer Effects => new(context.JoinEffects(GetComponent<SoundSource>()));

    private void PlayThen(SoundClip? clip, Action callback) =>
        Effects.PlayThen(
            this,
            clip,
            () =>
            {
                Log.Info("声音播放完毕，继续向下执行");
                callback();
            }
        );
}
