namespace IslandWar;

/// <summary>
/// The game's sound effects through the opening's effects group, at its volume: melee blows on a source of their own
/// with its own clip, so that they never pile up, and every other sound as overlapping one-shots. All stop at a reset.
/// </summary>
public sealed class SoundManager : Component, IIslandPart
{
    public SoundClip? mEnterBattle;
    public SoundClip? mStartBattle;
    public SoundClip? mPutBoat;
    public SoundClip? mDragSolider;
    public SoundClip? mClickButton;
    public SoundClip? mWin;
    public SoundClip? mFail;
    public SoundClip? mCheer;
    public SoundClip[] mArcherAtkArr = [];
    public SoundClip? mHunterAtk;
    public SoundClip? mFireMageAtk;
    public SoundClip? mIceManAtk;
    public SoundClip? mArcticWolfAtk;
    public SoundClip? mBombmanAtk;
    public SoundClip? mBuildingBreak;
    public SoundSource? mSoliderAtkSource;
    public SoundSource? mOneShotSource;

    /// <summary>The opening whose effects the sources join; none before it has handed itself down.</summary>
    private IslandGame? game;

    public static SoundManager? Instance => IslandWarEnter.Instance.CurrentOpening.Singletons.Current<SoundManager>();

    /// <summary>The effect volume is the gain of the opening's effects group, which both sources play through.</summary>
    public void ChangeSoundVolumn(float value) => game?.Context.EffectVolume = value;

    public void StopAllSound()
    {
        mSoliderAtkSource?.Stop();
        mOneShotSource?.Stop();
    }

    public void PlayWin()
    {
        PlayOneShot(mCheer);
        PlayOneShot(mWin);
    }

    public void PlayFail() => PlayOneShot(mFail);

    public void PlayEnterBattle() => PlayOneShot(mEnterBattle);

    public void PlayStartBattle() => PlayOneShot(mStartBattle);

    public void PlayPutBoat() => PlayOneShot(mPutBoat);

    public void PlayDragSolider() => PlayOneShot(mDragSolider);

    public void PlayClickButton() => PlayOneShot(mClickButton);

    /// <summary>A melee blow; false when it did not sound because the last one still does.</summary>
    public bool PlaySoliderAtk() => new OneChannelPlayer(mSoliderAtkSource).PlayUnlessPlaying();

    /// <summary>One of the archer's shots, picked at random.</summary>
    public bool PlayArcherAtk() =>
        mArcherAtkArr.Length > 0 && PlayOneShot(mArcherAtkArr[Rng.Range(0, mArcherAtkArr.Length)]);

    public bool PlayHunterAtk() => PlayOneShot(mHunterAtk);

    public bool PlayFireMageAtk() => PlayOneShot(mFireMageAtk);

    public bool PlayIceManAtk() => PlayOneShot(mIceManAtk);

    public bool PlayArcticWolfAtk() => PlayOneShot(mArcticWolfAtk);

    public bool PlayBombmanAtk() => PlayOneShot(mBombmanAtk);

    public void PlayBuildingBreak() => PlayOneShot(mBuildingBreak);

    /// <summary>The sources join the opening's effects.</summary>
    public void Join(IslandGame game)
    {
        this.game = game;
        game.Context.JoinEffects(mSoliderAtkSource);
        game.Context.JoinEffects(mOneShotSource);
    }

    private bool PlayOneShot(SoundClip? clip)
    {
        if (clip is null || mOneShotSource is null)
            return false;
        new OneShotPlayer(mOneShotSource).Play(clip);
        return true;
    }

    protected override void OnCreate() => this.ClaimPlace(SingletonOptions.Latest);

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);
}
