using Krin.Engine.UI;

namespace Krin.Battle;

/// <summary>
/// Draws the shield after the hp: up to a full bar it shows beyond the hp's end, behind the hp bar; past a full bar it
/// is counted from the right end, over the hp bar.
/// </summary>
public sealed class ImageFillHelp(Image? image)
{
    public float animateMaxLimit = 2;
    public float horizontalChangeOriginLimit = 1;
    public float fillTarget;
    public float curFillAmount;
    public float fillAmount;
    public float animateSpeed = 1;
    public readonly Image? image = image;

    public void UpdateFill(float frameTime)
    {
        if (image is null || curFillAmount == fillTarget)
            return;
        curFillAmount = BattleHud.MoveTowards(curFillAmount, fillTarget, animateSpeed * frameTime);
        if (image.FillDirection is not (FillDirection.LeftToRight or FillDirection.RightToLeft))
        {
            Log.Error("sp do not supported fill method:" + image.FillDirection);
            return;
        }
        if (curFillAmount > 1)
        {
            image.FillDirection = FillDirection.RightToLeft;
            image.Transform.SetAsLastSibling();
            fillAmount =
                curFillAmount > animateMaxLimit ? 1 : Math.Clamp(curFillAmount - horizontalChangeOriginLimit, 0, 1);
        }
        else
        {
            image.FillDirection = FillDirection.LeftToRight;
            image.Transform.SetAsFirstSibling();
            fillAmount = curFillAmount;
        }
        image.FillAmount = fillAmount;
    }
}
