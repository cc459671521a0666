namespace IslandWar;

/// <summary>The game's sounds by name, played once each at the effect volume; all stop at a reset.</summary>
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
    public const string Fail = "fail";

    public List<string> mNames = [];
    public List<SoundClip> mClips = [];

    private static IslandSounds? live;

    public static void Play(string name)
    {
        if (live is { } sounds && sounds.mNames.IndexOf(name) is >= 0 and var index)
            SoundSource.PlayOnce(sounds.mClips[index], IslandWarEnter.effectVolume);
    }

    protected override void OnCreate() => live = this;

    protected override void OnDestroy()
    {
        if (live == this)
            live = null;
    }
}
