namespace SingleGames;

/// <summary>Plays its object's animation once, and goes after a time.</summary>
public sealed class Tutorial : Component
{
    public float aniTime = 5f;
    public ClipPlayer? ani;

    protected override void OnCreate()
    {
        (ani ?? Owner.GetComponent<ClipPlayer>())?.Play();
        Owner.Destroy(aniTime);
    }
}
