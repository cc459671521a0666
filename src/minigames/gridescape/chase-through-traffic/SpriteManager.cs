namespace ZaVuvediRidaviz;

/// <summary>The pictures of each theme, by theme number.</summary>
public class SpriteManager : SingletonMono<SpriteManager>
{
    public List<Sprite> grandmaSprites = [];
    public List<Sprite> boxSprites = [];
    public List<Sprite> hideBoxSprites = [];

    /// <summary>The lights of theme 1: green, red, yellow.</summary>
    public List<Sprite> lightsSprites = [];

    /// <summary>The background of theme 1.</summary>
    public Sprite? part2Bk;
}
