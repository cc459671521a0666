using System.Collections;

namespace ZuriredOdarir;

/// <summary>The board's sounds, at the game's effect volume.</summary>
public sealed class SoundMgr : Component, IFencePart
{
    public SoundClip? gameSuccess;
    public SoundClip? gameFail;
    public SoundClip? woodDown;
    public SoundClip? woodUp;

    /// <summary>A sound made outside a level plays through no group.</summary>
    private GameContext? context;

    /// <summary>The sounds of the open game's board, the one that its level is handed.</summary>
    public static SoundMgr? Instance => ZuriredOdarirEnter.Instance.mGameRootObj.HeldInTree<SoundMgr>();

    public void Join(FenceLevel level) => context = level.Context;

    public void PlayWoodDown() => Play(woodDown);

    public void PlayWoodUp() => Play(woodUp);

    public void PlayGameSuccessEvent(Action? callback) => PlayThen(gameSuccess, callback);

    public void PlayGameFailEvent(Action? callback) => PlayThen(gameFail, callback);

    private OneShotPlayer Effects => new(context.JoinEffects(GetComponent<SoundSource>()));

    private void Play(SoundClip? clip) => Effects.Play(clip);

    private void PlayThen(SoundClip? clip, Action? callback) =>
        Effects.PlayThen(
            this,
            clip,
            () =>
            {
                Log.Info("声音播放完毕，继续向下执行");
                callback?.Invoke();
            }
        );
}
