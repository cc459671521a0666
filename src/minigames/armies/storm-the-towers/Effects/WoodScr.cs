namespace CardLanes;

/// <summary>A rolling log: it waits with a ring under it, then rolls across the board.</summary>
public sealed class WoodScr : Component
{
    public const string Take = "take";
    public const string Drop = "drop";

    public ClipPlayer? ani;
    public Transform? eff;
    public Transform? huan;

    protected override void OnCreate() => ani = Owner.GetComponent<ClipPlayer>();

    protected override void OnEnable()
    {
        ani?.Play(Take);
        eff?.Owner.SetActive(false);
        huan?.Owner.SetActive(true);
    }

    public void PlayDown()
    {
        ani?.Play(Drop);
        huan?.Owner.SetActive(false);
    }

    public void ShouEff() => eff?.Owner.SetActive(true);

    /// <summary>The end of the roll, from the animation.</summary>
    public void Dropover() => Owner.SetActive(false);
}
