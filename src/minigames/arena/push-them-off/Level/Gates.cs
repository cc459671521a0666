namespace DeriRovoz;

public enum LinkState
{
    Close = 0,
    Open = 1,
}

/// <summary>What a level root calls on its props when the level starts again.</summary>
public interface IPropReset
{
    void onReSet();
}

/// <summary>Whether a collider is the player's man, the one thing that the level's zones answer to.</summary>
internal static class Zones
{
    public static bool IsPlayer(Collider other) => other.Owner.Layer == LayerDefine.LAYER_PLAYER;
}

/// <summary>
/// The bridge out of a wave's area: a wall blocks it while closed; open, walking through it closes it behind the man
/// and brings the next wave.
/// </summary>
public sealed class Link : Component, ITriggerEnter, IBrawlPart
{
    public Collider? boxC;
    public SceneObject? cube;

    [NotSaved]
    public LinkState mLinkState;

    private Brawl? brawl;

    public void Join(Brawl brawl) => this.brawl = brawl;

    public void Open()
    {
        mLinkState = LinkState.Open;
        boxC?.Enabled = true;
        cube?.SetActive(false);
    }

    public void Close()
    {
        mLinkState = LinkState.Close;
        boxC?.Enabled = false;
        cube?.SetActive(true);
    }

    public void onReSet() => Close();

    public void OnTriggerEnter(Collider other)
    {
        if (mLinkState != LinkState.Open || !Zones.IsPlayer(other))
            return;
        Close();
        brawl?.Level.NextWave();
    }
}

/// <summary>
/// The end gate. Its cover stands while it is closed and blocks the way in, since walking into the gate wins whether
/// it is open or not.
/// </summary>
public sealed class End : Component, ITriggerEnter, IBrawlPart
{
    public ParticleEmitter? fxComp1;
    public ParticleEmitter? fxComp2;
    public Transform? objEnd;

    private Brawl? brawl;

    public void Join(Brawl brawl) => this.brawl = brawl;

    public void setIsOpen(bool isOpen) => objEnd?.Owner.SetActive(!isOpen);

    /// <summary>Whether the cover is down, so that the man may walk in.</summary>
    public bool IsOpen => objEnd is { Owner.IsActive: false };

    public void playFx()
    {
        fxComp1?.Play();
        fxComp2?.Play();
    }

    public void onReSet()
    {
        fxComp1?.Stop();
        fxComp2?.Stop();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!Zones.IsPlayer(other))
            return;
        brawl?.Level.Settlement(true, false);
        brawl?.Sounds?.PlayWin();
        playFx();
    }
}

/// <summary>A zone that reminds the man to clear his wave before he goes on.</summary>
public sealed class TipTrigger : Component, ITriggerEnter, IBrawlPart
{
    private Brawl? brawl;

    public void Join(Brawl brawl) => this.brawl = brawl;

    public void OnTriggerEnter(Collider other)
    {
        if (Zones.IsPlayer(other) && brawl?.Level is { } level && !level.checkAllDied())
            level.mBattleView?.ShowTarget(Texts.MenStillUp, true);
    }
}

/// <summary>An arrow that points the way on, shown when the guide ends.</summary>
public sealed class TipToNext : Component
{
    public SpriteRenderer? mSp;

    public void Play() => mSp?.Enabled = true;

    public void onReSet() => mSp?.Enabled = false;

    protected override void OnCreate() => onReSet();
}
