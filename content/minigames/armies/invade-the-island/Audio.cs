namespace Krin.Content.InvadeTheIsland;

/// <summary>The game's sound effects: the kit's, and a few of its own for the shots of archers and ice men.</summary>
internal static class Audio
{
    /// <summary>Bows that twang at three pitches, so that a volley does not sound as one shot.</summary>
    private static SoundClip[] ArcherShots =>
        [Bow("Bow", 330, 0.6f), Bow("Longbow", 290, 0.7f), Bow("Shortbow", 390, 0.5f)];

    private static SoundClip Bow(string name, float hertz, float swish) =>
        new Synth(0.3f)
            .Tone(0, 0.12f, hertz, hertz * 0.8f, Timbre.Reed, 0.5f)
            .Noise(0.02f, 0.28f, 0.03f, swish)
            .ToClip(name, 0.4f);

    private static SoundClip Frost =>
        new Synth(0.6f)
            .Notes(0.06f, Timbre.Bell, 93, 88, 96, 91)
            .Noise(0, 0.5f, 0.95f, 0.6f, volume: 0.15f)
            .ToClip("Frost", 0.4f);

    public static SoundManager Build() =>
        new()
        {
            mSoliderAtkSource = new SoundSource { Clip = Sounds.Hit, PlayOnEnable = false },
            mOneShotSource = new SoundSource { PlayOnEnable = false },
            mDragSolider = Sounds.Place,
            mClickButton = Sounds.Click,
            mEnterBattle = Sounds.Clang,
            mPutBoat = Sounds.Splash,
            mStartBattle = Sounds.PowerUp,
            mArcherAtkArr = ArcherShots,
            mHunterAtk = Sounds.Shot,
            mFireMageAtk = Sounds.Magic,
            mIceManAtk = Frost,
            mArcticWolfAtk = Sounds.Growl,
            mBombmanAtk = Sounds.Explosion,
            mBuildingBreak = Sounds.Break,
            mWin = Sounds.Win,
            mCheer = Sounds.Coin,
            mFail = Sounds.Lose,
        };
}
