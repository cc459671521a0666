using System.Globalization;

namespace DeriRovoz;

/// <summary>
/// The HUD: the level number, the start tip, a target line for short instructions, the boss wave counter, a column
/// of buff icons with their countdowns, and a banner that announces a pickup.
/// </summary>
public sealed class BattleView : Component, IBrawlPart
{
    public const string BannerState = "TextToBig";
    private const float TargetSeconds = 3;
    private static readonly Vector2 FirstIconAt = new(310, 230);
    private const float IconSpacing = 80;

    public Label? Text_LV;
    public SceneObject? Text_Tip;
    public HpTip? mTip;
    public SceneObject? BossWaveGroup;
    public Label? BossWave;
    public SceneObject? targetGroup;
    public Label? target;
    public Animator? AniToBig;
    public Label? ToBig;
    public SceneObject? Buff_Toxic;
    public SceneObject? Buff_Wide;
    public SceneObject? Buff_Long;
    public SceneObject? Buff_Craze;
    public SceneObject? Buff_SpeedUp;

    /// <summary>The icons shown, in the order they appeared.</summary>
    [NotSaved]
    public List<SceneObject> BuffList = [];

    private SoundManager? sounds;

    public void Join(Brawl brawl) => sounds = brawl.Sounds;

    public void ShowLv(int lv) => Text_LV?.Text = lv.ToString(CultureInfo.InvariantCulture);

    public void ShowTip() => Text_Tip?.SetActive(true);

    public void HideTip() => Text_Tip?.SetActive(false);

    public void StartMove() => HideTip();

    /// <summary>Clears the view for a level that is built or starts again.</summary>
    public void GameEnter()
    {
        ToBig?.Text = "";
        ShowTip();
        mTip?.OnReSet();
        HideTarget();
        HideBossWave();
        CancelCalls();
        UpdateBuff_Toxic(-1, 0);
        UpdateBuff_Wide(-1, 0);
        UpdateBuff_Long(-1, 0);
        UpdateBuff_Craze(-1, 0);
        UpdateBuff_SpeedUp(-1, 0);
    }

    /// <summary>A hide that is pending already is not restarted, so a later line may go early.</summary>
    public void ShowTarget(int textId, bool autoHide)
    {
        targetGroup?.SetActive(true);
        target?.Text = Texts.Get(textId);
        if (autoHide && !IsCallPending(nameof(HideTarget)))
            CallLater(nameof(HideTarget), TargetSeconds);
    }

    /// <summary>A line that stays its full time, whatever hide an earlier line left pending.</summary>
    public void ShowTargetInFull(int textId)
    {
        CancelCalls(nameof(HideTarget));
        ShowTarget(textId, autoHide: true);
    }

    public void HideTarget()
    {
        targetGroup?.SetActive(false);
        target?.Text = "";
    }

    /// <summary>The counter never shows a wave above the total.</summary>
    public void ShowBossWave(int curWave, int TotalWave)
    {
        BossWaveGroup?.SetActive(true);
        BossWave?.Text =
            Math.Min(curWave, TotalWave).ToString(CultureInfo.InvariantCulture)
            + "/"
            + TotalWave.ToString(CultureInfo.InvariantCulture)
            + Texts.Get(Texts.WaveSuffix);
    }

    public void HideBossWave()
    {
        BossWaveGroup?.SetActive(false);
        BossWave?.Text = "";
    }

    public void UpdateBuff_Toxic(float curTime, float TotalTime) => UpdateBuff(Buff_Toxic, curTime, TotalTime);

    public void UpdateBuff_Wide(float curTime, float TotalTime) => UpdateBuff(Buff_Wide, curTime, TotalTime);

    public void UpdateBuff_Long(float curTime, float TotalTime) => UpdateBuff(Buff_Long, curTime, TotalTime);

    public void UpdateBuff_Craze(float curTime, float TotalTime) => UpdateBuff(Buff_Craze, curTime, TotalTime);

    public void UpdateBuff_SpeedUp(float curTime, float TotalTime) => UpdateBuff(Buff_SpeedUp, curTime, TotalTime);

    public void playWide() => Banner(Texts.WideBanner);

    public void playLong() => Banner(Texts.LongBanner);

    public void playAuto() => Banner(Texts.AutoBanner);

    public void playToxic() => Banner(Texts.ToxicBanner);

    public void playSpeedUp() => Banner(Texts.SpeedUpBanner);

    /// <summary>Places a piece of the interface over a point of the world; false when the point is behind the camera.</summary>
    public bool SetUIScreenPositionByWorldPosition(
        Camera worldCamera,
        LayoutRect uiCanvas,
        LayoutRect uiTransform,
        Vector3 worldPosition,
        Vector2 Def
    )
    {
        var eye = worldCamera.Transform;
        if (Vector3.Angle(worldPosition - eye.Position, eye.Forward) > 90)
        {
            Log.Info("世界坐标在相机背面");
            return false;
        }
        var size = uiCanvas.SizeDelta;
        var point = worldCamera.WorldToScreenPoint(worldPosition);
        float x = size.X / worldCamera.PixelWidth * point.X;
        float y = size.Y / worldCamera.PixelHeight * point.Y;
        var (min, max) = (uiTransform.AnchorMin, uiTransform.AnchorMax);
        uiTransform.AnchoredPosition = new Vector2(
            Def.X + (2 * x - size.X * (min.X + max.X)) / 2,
            Def.Y + (2 * y - size.Y * (min.Y + max.Y)) / 2
        );
        return true;
    }

    private void Banner(int textId)
    {
        ToBig?.Text = Texts.Get(textId);
        AniToBig?.Play(BannerState, 0);
        sounds?.Play_get_item();
    }

    private void UpdateBuff(SceneObject? icon, float curTime, float totalTime)
    {
        if (icon is null)
            return;
        icon.SetActive(curTime >= 0);
        icon.Transform.Find("Text")
            ?.Owner.GetComponent<Label>()
            ?.Text = ((int)curTime).ToString(CultureInfo.InvariantCulture);
        if (icon.Transform.Find("Mask")?.Owner.GetComponent<Image>() is { } mask && totalTime != 0)
            mask.FillAmount = 1 - curTime / totalTime;
        if (curTime < 0)
        {
            BuffList.Remove(icon);
            LayOut();
        }
        else if (!BuffList.Contains(icon))
        {
            BuffList.Add(icon);
            LayOut();
        }
    }

    private void LayOut()
    {
        for (int i = 0; i < BuffList.Count; i++)
        {
            if (BuffList[i].Transform is LayoutRect rect)
                rect.AnchoredPosition = FirstIconAt - new Vector2(0, IconSpacing * i);
        }
    }
}
