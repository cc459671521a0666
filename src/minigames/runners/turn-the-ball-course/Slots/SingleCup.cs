/*
 * Counts a cup down by one for each ball that BallCtrl.OnCup puts in, and swaps Cup for Bounse at
 * zero. OnCup then reads curHp to choose between feeding the next ball and jumping on.
 */
namespace BallCourse;

/// <summary>A cup that swallows balls until it is full.</summary>
public sealed class SingleCup : Component
{
    public int num = 5;

    [NotSaved]
    public int curHp;

    public SceneObject? Bounse;
    public SceneObject? Cup;
    public Text3D? textNum;

    protected override void OnCreate()
    {
        curHp = num;
        Show();
    }

    public void minusNum()
    {
        curHp--;
        Show();
        if (curHp != 0)
            return;
        Bounse?.SetActive(true);
        Cup?.SetActive(false);
    }

    private void Show() => textNum?.Text = Math.Abs(curHp).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
