namespace VoRevaRodi;

/// <summary>Food: the worm eats it to grow by one part. Dogs get meat, cats dried fish.</summary>
public sealed class Food : GridMono
{
    public SpriteRenderer? render;
    public Sprite? rou,
        yugan;

    public void SyncSprite(bool isDog) => render?.Sprite = isDog ? rou : yugan;
}
