/*
 * Turns the vessel's levels into fill fractions and brings its pictures, plug colours and surface
 * ellipses into line with them. ChuShow sets the fills directly and ChuShowWater runs them over
 * time; both take one snapshot from Now, then handle the base, the plugs and the trap rule before
 * the ellipses of tube A's lower part and tube B. The callbacks of tube A's poison read the levels
 * again, since they may have changed while a fill ran. The helpers that show or hide the ellipses
 * of the base and the lower tubes skip a plugged section, whose ellipse stands for the block.
 */
namespace CrowDrinkWater;

// The vessel's pictures: the fills of the base, the tubes and tube A's upper part, and the four surface ellipses.
public abstract partial class TubeVessel
{
    private const float ShowSeconds = 0.5f;
    private const float SettleSeconds = 0.01f;

    /// <summary>The fractions that the pictures show, from the levels as they are now.</summary>
    private readonly record struct Fractions(float F0, float D0, float FA, float DA, float FB, float DB, float U);

    /// <summary>
    /// F is water alone and D water with poison, each over its section's size; U is the part of
    /// tube A above the common tube height. With z 40, y 60 and 50 in tube A, U is (50 - 40) / (60
    /// - 40) = 0.5; below 40 it turns negative.
    /// </summary>
    private Fractions Now
    {
        get
        {
            var (x, y, z) = (maxliang.X, maxliang.Y, maxliang.Z);
            return new(
                jindu / x,
                (jindu + dujindu0) / x,
                jindu1 / z,
                (jindu1 + dujindu1) / z,
                jindu2 / z,
                (jindu2 + dujindu2) / z,
                (jindu1 + dujindu1 - z) / (y - z)
            );
        }
    }

    private bool AHoldsAnything => jindu1 > 0 || dujindu1 > 0;

    private bool AAboveTubes => jindu1 + dujindu1 > maxliang.Z;

    private bool BasePlugged => isyin == TubeFill.Base;

    private bool APlugged => isyin == TubeFill.TubeA;

    private bool BPlugged => isyin == TubeFill.TubeB;

    private bool CleanBelow => dujindu0 <= 0;

    /// <summary>The levels drawn at once.</summary>
    public void ChuShow()
    {
        var now = Now;
        if (AAboveTubes)
        {
            image_du3?.FillAmount = now.U;
            yuan3?.Showset(now.U, false, ShowSeconds);
        }
        else
            image_du3?.FillAmount = 0;
        image_shui0?.FillAmount = now.F0;
        image_du0?.FillAmount = now.D0;
        ShowBase(now, SettleSeconds);
        // Comes after the Showset calls above, which colour an ellipse as water or poison and
        // would paint over the block's colour.
        PaintPlugs();
        ApplyTrapRule();
        image_du1?.FillAmount = now.DA;
        image_shui1?.FillAmount = now.FA;
        if (AHoldsAnything && !BasePlugged)
            yuan0?.Hideyuan();
        // Tube surfaces show only while water and poison together exactly fill the base; below
        // that the surface lies in the base.
        if (now.D0 != 1)
            HideTubeSurfaces();
        else
        {
            ShowTubeA(now, SettleSeconds);
            // Tube A has one surface: above the common height the upper ellipse marks it and the
            // lower one hides. With tube B plugged the upper ellipse stays, as it is painted as
            // part of that block.
            if (AAboveTubes)
                yuan1?.Hideyuan();
            else if (!BPlugged)
                yuan3?.Hideyuan();
            ShowTubeB(now, SettleSeconds);
        }
        image_du2?.FillAmount = now.DB;
        image_shui2?.FillAmount = now.FB;
        CapTubes();
    }

    /// <summary>The levels drawn as they change; tube A's poison passes through its two parts one after the other.</summary>
    public void ChuShowWater()
    {
        var now = Now;
        image_shui0?.FillTo(now.F0, ShowSeconds);
        image_du0?.FillTo(now.D0, ShowSeconds);
        ShowBase(now, ShowSeconds);
        PaintPlugs();
        ApplyTrapRule();
        if (now.D0 != 1)
            HideTubeSurfaces();
        else
        {
            if (!AAboveTubes)
                ShowTubeA(now, ShowSeconds);
            ShowTubeB(now, ShowSeconds);
        }
        MoveTubeAPoison(now);
        image_shui1?.FillTo(now.FA, ShowSeconds);
        image_du2?.FillTo(now.DB, ShowSeconds);
        // The cap waits for the end of the fill, which would otherwise go on writing over the
        // capped amount.
        image_shui2?.FillTo(now.FB, ShowSeconds)?.OnComplete(CapTubes);
    }

    private void ShowBase(Fractions now, float seconds)
    {
        // Once tube A holds anything the surface has left the base, so the base's ellipse is no
        // longer moved.
        if (jindu1 <= 0 && dujindu1 <= 0 && !BasePlugged)
            yuan0?.Showset(dujindu0 > 0 ? now.D0 : now.F0, CleanBelow, seconds);
    }

    private void ShowTubeA(Fractions now, float seconds)
    {
        if (APlugged)
            return;
        if (dujindu1 > 0)
            yuan1?.Showset(now.DA, false, seconds);
        else
            yuan1?.Showset(now.FA, CleanBelow, seconds);
    }

    private void ShowTubeB(Fractions now, float seconds)
    {
        if (BPlugged)
            return;
        if (dujindu2 > 0)
            yuan2?.Showset(now.DB, false, seconds);
        else
            yuan2?.Showset(now.FB, CleanBelow, seconds);
    }

    private void HideTubeSurfaces()
    {
        if (!BPlugged)
            yuan2?.Hideyuan();
        if (!APlugged)
            yuan1?.Hideyuan();
    }

    private void PaintPlugs()
    {
        var block = (Game?.yingyuan ?? MyGameManager.BlockSurface);
        switch (isyin)
        {
            case TubeFill.TubeB:
                Paint(yuan2, block);
                Paint(yuan3, block);
                break;
            case TubeFill.TubeA:
                Paint(yuan1, block);
                break;
            case TubeFill.Base:
                Paint(yuan0, block);
                break;
        }
    }

    /// <summary>A plug traps a crow or fixes a tube choice; an unplugged rival's vessel may draw the rival a new tube.</summary>
    private void ApplyTrapRule()
    {
        if (!GetYing())
        {
            if (Rules.TrapsByLayout && !isplay)
                Game?.cjcontrol?.SuiAikou(false);
            return;
        }
        if (Rules.TrapsByLayout && (BasePlugged || pintype == TrappingShape))
            Game?.cjcontrol?.KunWuYa(Game?.isduoguan == VesselLayouts.SharedPlayerB ? BPlugged : !BPlugged);
        else if (!Rules.TrapsByLayout && BasePlugged)
            Game?.cjcontrol?.KunWuYa(isplay);
        else
            DingGuan();
    }

    private void MoveTubeAPoison(Fractions start)
    {
        if (image_du3 is null || image_du1 is null)
            return;
        // Content below the common height makes U negative, which here means an empty upper part.
        float upper = MathF.Max(start.U, 0);
        // The upper part still shows poison, so it moves first and the lower part follows;
        // otherwise the lower part fills first and the upper part only after it.
        if (image_du3.FillAmount > 0)
        {
            image_du3
                .FillTo(upper, ShowSeconds)
                .WithEase(Ease.Linear)
                .OnComplete(() =>
                {
                    // Poison in the upper part implies a full lower part, so the lower fill starts
                    // from 1 and sinks from there.
                    image_du1.FillAmount = 1;
                    image_du1.FillTo(Now.DA, ShowSeconds).WithEase(Ease.OutSine).OnComplete(() => EndTubeA(upper));
                });
            return;
        }
        image_du1
            .FillTo(start.DA, ShowSeconds)
            .WithEase(Ease.Linear)
            .OnComplete(() =>
            {
                if (AHoldsAnything && !BasePlugged)
                    yuan0?.Hideyuan();
                if (AAboveTubes)
                {
                    float now = Now.U;
                    image_du3.FillTo(now, ShowSeconds).WithEase(Ease.Linear);
                    yuan3?.Showset(now, false, ShowSeconds);
                    yuan1?.Hideyuan();
                }
                else
                {
                    yuan3?.Hideyuan();
                    image_du3.FillTo(0, ShowSeconds).WithEase(Ease.Linear);
                }
            });
    }

    private void EndTubeA(float upper)
    {
        if (AHoldsAnything && !BasePlugged)
            yuan0?.Hideyuan();
        if (AAboveTubes)
        {
            yuan3?.Showset(upper, false, ShowSeconds);
            yuan1?.Hideyuan();
        }
        else
            yuan3?.Hideyuan();
    }

    /// <summary>The tube pictures never show more than the vessel's highest fill.</summary>
    private void CapTubes()
    {
        // Above this height tube A's poison goes on into the upper picture, so the lower one is
        // capped only when the content ends exactly at the common height.
        if (jindu1 + dujindu1 == maxliang.Z)
            Cap(image_du1);
        Cap(image_shui1);
        Cap(image_du2);
        Cap(image_shui2);
    }

    private void Cap(Image? picture)
    {
        if (picture is not null && picture.FillAmount > hengwei2)
            picture.FillAmount = hengwei2;
    }

    private static void Paint(DuoYuan? surface, Color colour)
    {
        if (surface?.yuana?.GetComponent<Image>() is { } picture)
            picture.Color = colour;
    }
}
