namespace xq.MiniGameBase;

/// <summary>A switcher over sprites. A failed lookup clears the target.</summary>
public abstract class SpriteListSwitcher : Switcher<Sprite>
{
    public List<Sprite> spriteList = [];

    protected override List<Sprite> Assets => spriteList;
    protected override string AssetKind => "Sprite";

    public Sprite? GetSpriteByIndex(int index) => At(index);

    public Sprite? GetSpriteByName(string name) => Named(name);
}

/// <summary>Switches the sprite of an image, of a sprite renderer, or of both.</summary>
public sealed class SpriteSwitcher : SpriteListSwitcher
{
    public Image? image;
    public SpriteRenderer? sp;

    protected override void OnCreate()
    {
        image ??= GetComponent<Image>();
        sp ??= GetComponent<SpriteRenderer>();
    }

    protected override void Switch(Func<Sprite?> lookUp)
    {
        image?.Sprite = lookUp();
        sp?.Sprite = lookUp();
    }
}

/// <summary>Switches the sprite of a sprite renderer.</summary>
public sealed class SpriteRendererSwitcher : SpriteListSwitcher
{
    public SpriteRenderer? image;

    protected override void Switch(Func<Sprite?> lookUp) =>
        (image ??= GetComponent<SpriteRenderer>())?.Sprite = lookUp();
}
