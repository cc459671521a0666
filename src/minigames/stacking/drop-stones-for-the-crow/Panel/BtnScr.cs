using System.Globalization;

namespace CrowDrinkWater;

/// <summary>A material button: it shows a material and a count, and either side picks from it.</summary>
public sealed class BtnScr : Component
{
    private const string TapSound = "9";
    private const float SlideSeconds = 0.3f;

    /// <summary>The icon of the button's material, and the two queued behind it for the pick animation.</summary>
    public Image? obg1;
    public Image? obg2;
    public Image? obg3;
    public Label? shutex;
    public int typenum;
    public int typegeshu = 1;
    public BtnAni? bntcai;

    private MyGameManager? Game => this.Manager();

    /// <summary>The player taps the button; only in the player's turn.</summary>
    public void OnClickThis()
    {
        if (Game?.zhuantai != MyGameManager.PlayerPicks || Game?.IsPlaying != true)
            return;
        Game?.LastPicked = this;
        Game?.sounds?.PlayUI(TapSound);
        Game?.zhuantai = MyGameManager.PlayerFlies;
        var at = Transform.Position;
        Game?.cjcontrol?.StarMove(at.X, at.Y, at.Z);
    }

    /// <summary>The rival's pick; only in the rival's turn.</summary>
    public void AiOnClick()
    {
        if (Game?.zhuantai != MyGameManager.RivalPicks)
            return;
        Game?.LastPicked = this;
        Game?.zhuantai = MyGameManager.RivalFlies;
        var at = Transform.Position;
        Game?.cjcontrol?.AiStarMove(at.X, at.Y, at.Z);
    }

    public void ShowCai()
    {
        Draw();
        bntcai?.ShowCai(typenum);
    }

    public void ShuaCai()
    {
        Draw();
        bntcai?.ShowShuaCai(typenum);
    }

    /// <summary>The icons slide along as the material is taken; then the button draws its next one.</summary>
    public void AniPlay()
    {
        if (obg1 is null || obg2 is null || obg3 is null)
        {
            ShowCai();
            return;
        }
        obg1.Owner.SetActive(false);
        var (second, third) = (obg2.Transform.Position, obg3.Transform.Position);
        obg2.Transform.MoveTo(obg1.Transform.Position, SlideSeconds);
        obg3.Transform.MoveTo(second, SlideSeconds)
            .OnComplete(() =>
            {
                obg2.Transform.Position = second;
                obg3.Transform.Position = third;
                obg1.Owner.SetActive(true);
                ShowCai();
            });
    }

    public Vector2 ReturnType() => new(typenum, typegeshu);

    private void Draw()
    {
        if (Game is not { } game)
            return;
        var drawn = game.GetCailiao();
        (typenum, typegeshu) = ((int)drawn.X, (int)drawn.Y);
        shutex?.Text = "X" + typegeshu.ToString(CultureInfo.InvariantCulture);
    }
}
