/*
 * Draws the bottle's levels, turned by its shape into a fill fraction, an ellipse width and a
 * highest position. ChuShowWater sets the pictures directly, as on setup and after a block is
 * gone, while ShowWater runs timed fills and moves. Both only read the levels and states, so these
 * must be up to date before the call. Of the two, ShowWater alone starts the clean overflow
 * animation and traps the crow of a plugged bottle.
 */
namespace CrowDrinkWater;

// The bottle's pictures: the water and poison fills, the surface ellipse and its colour.
public partial class PingScr
{
    /// <summary>A dropped material is brought over the middle of a shaped bottle in this time.</summary>
    private const float DropCentring = 0.1f;

    /// <summary>The world height of the surface, which a dropped material must cross.</summary>
    public float SurfaceLine => yuanmian?.Position.Y ?? Transform.Position.Y;

    private float PictureHeight => imagejindu1?.Transform is LayoutRect rect ? rect.Rect.Height : 0;

    /// <summary>The levels drawn at once.</summary>
    public void ChuShowWater()
    {
        ShowJingduUI();
        float water = MathF.Max(GetJindu(jindu), 0);
        imagejindu1?.FillAmount = water;
        float surface = water;
        if (dujindu > 0)
        {
            // The poison picture is filled to water plus poison: levels of 60 and 20 fill it as
            // for 80 and the water picture as for 60, which leaves the poison as the band between.
            surface = GetJindu(jindu + dujindu);
            if (isman == BottleFill.Poisoned)
                ManDule();
            imagejindu2?.FillAmount = surface;
            SurfaceColour(
                iswin == BottleFill.Clean
                    ? (Game?.wateryuan ?? MyGameManager.CleanSurface)
                    : (Game?.duyuan ?? MyGameManager.PoisonSurface)
            );
        }
        else
        {
            imagejindu2?.FillAmount = 0;
            SurfaceColour((Game?.wateryuan ?? MyGameManager.CleanSurface));
        }
        if (yuanmian is not null)
            (yuanmian.LocalPosition, yuanmian.SizeDelta) = (SurfacePlace(surface), SurfaceSize(surface));
    }

    /// <summary>The levels drawn as they change, over half a second.</summary>
    public void ShowWater()
    {
        if (isgeng)
        {
            // Cleared before the calls below, because this bottle can be one of the two: its
            // second entry must draw instead of forwarding again without end.
            isgeng = false;
            Game?.cjcontrol?.pinscr?.ShowWater();
            Game?.cjcontrol?.ai_pinscr?.ShowWater();
            return;
        }
        ShowJingduUI();
        float water = MathF.Max(GetJindu(jindu), 0);
        imagejindu1?.FillTo(water, ShowSeconds);
        float surface = water;
        if (dujindu > 0)
        {
            surface = GetJindu(jindu + dujindu);
            if (isman == BottleFill.Poisoned)
                ManDule();
            SurfaceColour((Game?.duyuan ?? MyGameManager.PoisonSurface));
            imagejindu2
                ?.FillTo(surface, ShowSeconds)
                .OnComplete(() =>
                {
                    // The state is read when the fill ends, so the surface keeps the poison colour
                    // while the level is still moving.
                    if (iswin == BottleFill.Clean)
                        SurfaceColour((Game?.wateryuan ?? MyGameManager.CleanSurface));
                });
        }
        else
        {
            if (isman == BottleFill.Clean)
                Manshuile();
            imagejindu2?.FillTo(0, ShowSeconds);
            SurfaceColour((Game?.wateryuan ?? MyGameManager.CleanSurface));
        }
        if (isyin)
        {
            Game?.cjcontrol?.KunWuYa(isplay);
            SurfaceColour((Game?.yingyuan ?? MyGameManager.BlockSurface));
            // A plugged surface is solid: it takes the block's colour last, over the one set
            // above, and its ellipse stays where it is.
            return;
        }
        if (yuanmian is null)
            return;
        yuanmian.MoveLocalTo(SurfacePlace(surface), ShowSeconds);
        yuanmian.SizeTo(SurfaceSize(surface), ShowSeconds);
    }

    private Vector3 SurfacePlace(float fraction)
    {
        var at = yuanmian!.LocalPosition;
        // The shape's highest position caps the ellipse, so a full bottle does not push it past
        // the brim.
        return at with { Y = MathF.Min(fraction * PictureHeight, GetMaxHight()) };
    }

    private Vector2 SurfaceSize(float fraction)
    {
        float width = GetWhight(fraction);
        return new Vector2(width, width * GetMianHight());
    }

    private void SurfaceColour(Color colour)
    {
        if (yuanmian?.GetComponent<Image>() is { } picture)
            picture.Color = colour;
    }
}
