/*
 * Puts the sprite assigned to a given style on the SpriteRenderer of its own object, each time
 * setStyle is called.
 */
namespace ZudaVevoze;

/// <summary>A piece of scenery that shows the picture of the level's style.</summary>
public sealed class StyleCtrl : Component
{
    public Sprite? mSp_Desert;
    public Sprite? mSp_Glass;
    public Sprite? mSp_GreenTree;
    public Sprite? mSp_Ice;
    public Sprite? mSp_Mountain;
    public Sprite? mSp_WitheredTree;

    public void setStyle(GameStyle style)
    {
        Sprite? picture = style switch
        {
            GameStyle.Desert => mSp_Desert,
            GameStyle.Glass => mSp_Glass,
            GameStyle.GreenTree => mSp_GreenTree,
            GameStyle.Ice => mSp_Ice,
            GameStyle.Mountain => mSp_Mountain,
            GameStyle.WitheredTree => mSp_WitheredTree,
            _ => null,
        };
        // An unlisted style, a style with no sprite assigned or an object without a renderer
        // leaves the present picture as it was.
        if (picture is not null && GetComponent<SpriteRenderer>() is { } renderer)
            renderer.Sprite = picture;
    }
}
