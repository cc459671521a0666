namespace IslandWar;

/// <summary>
/// The game's sounds by name, at the effect volume: blows of the melee kinds on a source of their own, so that they
/// never pile up, and every other sound as overlapping one-shots. All stop at a reset.
/// </summary>
public sealed class IslandSounds : Component
{
    public const string Drag = "drag";
    public const string Click = "click";
    public const string EnterBattle = "enter";
    public const string PutBoat = "boat";
    public const string StartBattle = "start";
    public const string SoliderAtk = "hit";
    public const string ArcherAtk = "bow";
    public const string HunterAtk = "gun";
    public const string MagicAtk = "magic";
    public const string ArcticWolfAtk = "bite";
    public const string Bomb = "bomb";
    public const string Break = "break";
    public const string Win = "win";
    public const string Cheer = "cheer";
    public const string Fail = "fail";

    public List<string> mNames = [];
    public List<SoundClip> mClips = [];
    public SoundSource? mSoliderAtkSource;
    public SoundSource? mOneShotSource;

    private static IslandSounds? live;

    /// <summary>Plays a sound; false when it did not play, as a melee blow does not while the last one sounds.</summary>
    public static bool Play(string name)
    {
        if (live is not { } sounds || sounds.mNames.IndexOf(name) is not (>= 0 and var index))
            return false;
        var clip = sounds.mClips[index];
        if (name == SoliderAtk && sounds.mSoliderAtkSource is { } melee)
        {
            if (melee.IsPlaying)
                return false;
            melee.Clip = clip;
            melee.Play();
            return true;
        }
        sounds.mOneShotSource?.PlayOneShot(clip);
        return sounds.mOneShotSource is not null;
    }

    /// <summary>Silences whatever still sounds.</summary>
    public static void StopAllSound()
    {
        live?.mSoliderAtkSource?.Stop();
        live?.mOneShotSource?.Stop();
    }

    protected override void OnCreate()
    {
        live = this;
        ChangeSoundVolumn(IslandWarEnter.effectVolume);
    }

    public void ChangeSoundVolumn(float value)
    {
        mSoliderAtkSource?.Volume = value;
        mOneShotSource?.Volume = value;
    }

    protected override void OnDestroy()
    {
        if (live == this)
            live = null;
    }
}
