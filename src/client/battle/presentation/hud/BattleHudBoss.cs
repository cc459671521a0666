/*
 * Keeps two positions on a stack of layers: the target, which the hp images show at once, and the
 * current one, which the lag images show. A loss reaches AnimateHp, which moves the target and
 * sets hpSpeed from the distance; OnLateFrame then walks the current position down to it, eases
 * the energy bar towards mp_size and redraws the image order when needSort is set. Gains, and
 * every change in damage mode, move both positions together, so nothing lags. ResetHud has to run
 * with data set before the first change, because ResetHp works out hpPerLayer.
 */
using System.Globalization;
using Krin.Engine.UI;

namespace Krin.Battle;

/// <summary>
/// The boss's panel: its hp as a stack of coloured layers counted down, a lag layer that runs down behind each loss,
/// and an energy bar. When the scripts give damage segments it counts the damage upward through them instead.
/// </summary>
public sealed class BattleHudBoss : BattleHud
{
    /// <summary>
    /// Used when there is no manager or style; they equal the initial values in BattleHudStyle.
    /// </summary>
    private const float DefaultAnimSpeed = 0.5f;
    private const float DefaultAnimMaxTime = 1;

    /// <summary>
    /// Layers outnumbering the images reuse them in turn, so the order of both lists decides which
    /// colour a layer gets.
    /// </summary>
    public List<Image> bar = [];
    public List<Image> bar_di = [];
    public Image? hp_indicator;
    public Image? mp_indicator;
    public Label? layerText;
    public Transform? bossSkill;
    public Curve hp_indicator_height_curve = new();
    public Curve hp_indicator_posy_curve = new();
    public Curve mp_indicator_height_curve = new();
    public Curve mp_indicator_posy_curve = new();
    public Curve indicator_posx_curve = new();
    public float currentPercent;
    public int currentLayer;
    public float targetPercent;
    public int targetLayer;
    /// <summary>
    /// Divisor of GetLayerAndPercent. It stays zero until ResetHp has run, so no layer can be
    /// worked out before that.
    /// </summary>
    public double hpPerLayer;
    public readonly List<(float Key, Image? Image)> sortinglist = [];
    public bool needSort;
    /// <summary>
    /// Layers per second, recomputed on each loss; mpSpeed is in bar fills per second.
    /// </summary>
    public float hpSpeed = 1;
    public float mpSpeed = 1;
    public double totalDamage;

    private bool IsDamageMode => data?.bossHpData.IsBoss() == true;

    public override void Init() => isBoss = true;

    public override void ResetHud()
    {
        if (data is null)
            return;
        ResetMp();
        ResetHp();
        ResetSp();
        UpdateLevel(data.level);
        hp_indicator?.Owner.SetActive(false);
        mp_indicator?.Owner.SetActive(false);
        if (IsDamageMode && level?.Transform.Parent is { } levelHolder)
            levelHolder.Owner.SetActive(false);
    }

    public void ResetMp()
    {
        if (data is null)
            return;
        mp = data.mp;
        mp_size = mp / data.mp_max;
        mp_bar?.FillAmount = mp_size;
    }

    /// <summary>
    /// Puts both positions on the same spot, so a fresh panel starts with no lag to run. Damage
    /// mode starts from zero damage, not from data.hp.
    /// </summary>
    public void ResetHp()
    {
        if (data is null)
            return;
        // A boss given no layers shows its hp as one.
        hpPerLayer = data.hp_max / Math.Max(1, data.layerCount);
        int layer;
        float percent;
        if (IsDamageMode)
        {
            (hp, totalDamage) = (0, 0);
            GetBossLayerAndPercent(0, out layer, out percent);
        }
        else
        {
            hp = data.hp;
            GetLayerAndPercent(hp, out layer, out percent);
        }
        SetCurrentLayer(layer, percent);
        SetTargetLayer(layer, percent);
        hp_size = currentPercent;
    }

    public void ResetSp() { }

    public void SetMp(float percent) => mp_bar?.FillAmount = percent;

    public override void AnimateHp(int deltaHp, uint from, uint caster, int dmg)
    {
        if (data is null)
            return;
        int layer;
        float percent;
        if (IsDamageMode)
        {
            // A loss arrives as a negative deltaHp, so subtracting it makes hp count upward here,
            // from 0 to hp_max. The segments follow totalDamage, which has no upper clamp.
            hp = Math.Clamp(hp - deltaHp, 0, data.hp_max);
            totalDamage += Math.Abs(deltaHp);
            GetBossLayerAndPercent(totalDamage, out layer, out percent);
            SetCurrentLayer(layer, percent);
            SetTargetLayer(layer, percent);
            BattleEvent.OnBattleBossHpChange?.Invoke(deltaHp, hp, data.hp_max);
            return;
        }
        hp = Math.Clamp(hp + deltaHp * HpScale, 0, data.hp_max);
        GetLayerAndPercent(hp, out layer, out percent);
        if (deltaHp >= 0)
        {
            SetCurrentLayer(layer, percent);
            SetTargetLayer(layer, percent);
            return;
        }
        // The lag stays where it now stands, even halfway through an earlier loss, so quick hits
        // join into one longer run instead of restarting it.
        SetCurrentLayer(currentLayer, currentPercent);
        SetTargetLayer(layer, percent);
        // From layer 3 at 0.5 to layer 1 at 0.8 the signed distance is 1 - 3 + 0.8 - 0.5 = -1.7,
        // hence the absolute value. At speed 0.5 that would take 3.4 seconds; a limit of 1 second
        // raises hpSpeed to 1.7.
        float distance = Math.Abs(GetDistance(currentLayer, currentPercent, targetLayer, targetPercent));
        var style = manager?.style;
        hpSpeed = LagSpeed(
            distance,
            style?.bossHpAnimSpeed ?? DefaultAnimSpeed,
            style?.bossHpAnimMaxTime ?? DefaultAnimMaxTime
        );
    }

    public override void AnimateMp(int deltaMp)
    {
        if (data is null)
            return;
        mp += deltaMp;
        mp_size = mp / data.mp_max;
        // Measured from the fill on screen rather than the old mp, because an earlier change may
        // still be running. The bar itself only moves in OnLateFrame.
        float shown = mp_bar?.FillAmount ?? 0;
        var style = manager?.style;
        mpSpeed = LagSpeed(
            Math.Abs(mp_size - shown),
            style?.bossMpAnimSpeed ?? DefaultAnimSpeed,
            style?.bossMpAnimMaxTime ?? DefaultAnimMaxTime
        );
    }

    // A boss panel has no shield and keeps its size.
    public override void AnimateSp(int deltaSp) { }

    public override void SetScale(Vector3 scale) { }

    /// <summary>The layer that <paramref name="hp"/> reaches and how full it is; a layer's exact top is that layer full.</summary>
    public void GetLayerAndPercent(double hp, out int layer, out float percent)
    {
        // With 250 hp per layer, 600 hp gives layer 2 at 0.4. 500 hp gives layer 2 at 0, which
        // becomes layer 1 at 1, so no empty layer is shown on top. Zero hp stays layer 0 at 0.
        layer = (int)Math.Floor(hp / hpPerLayer);
        percent = (float)((hp - hpPerLayer * layer) / hpPerLayer);
        if (percent == 0 && layer > 0)
            (layer, percent) = (layer - 1, 1);
    }

    /// <summary>The damage segment that <paramref name="value"/> falls in; the last segment always shows full.</summary>
    public void GetBossLayerAndPercent(double value, out int layer, out float percent)
    {
        (layer, percent) = (0, 0);
        var segments = data?.bossHpData.data ?? [];
        // With segments 0-100, 100-300 and 300-600, a value of 150 gives layer 1 at 0.25. A
        // segment's start belongs to it and its end to the next. A value that no earlier segment
        // holds falls to the last one, and an empty list leaves layer 0 at 0.
        for (int i = 0; i < segments.Count; i++)
        {
            var segment = segments[i];
            if (i == segments.Count - 1)
            {
                (layer, percent) = (i, 1);
                return;
            }
            if (segment.hpStart <= value && value < segment.hpEnd)
            {
                (layer, percent) = (i, (float)((value - segment.hpStart) / (segment.hpEnd - segment.hpStart)));
                return;
            }
        }
    }

    public Image? GetHpBar(int layer) => Cycled(bar, layer);

    public Image? GetDiBar(int layer) => Cycled(bar_di, layer);

    public void SetTargetLayer(int layer, float percent)
    {
        (targetLayer, targetPercent) = (layer, percent);
        // The hp images jump straight to the new value; only the lag images are animated.
        ShowLayer(bar, layer, percent);
        if (layerText is not null)
            layerText.Text = LayerCount();
        needSort = true;
    }

    public void SetCurrentLayer(int layer, float percent)
    {
        (currentLayer, currentPercent) = (layer, percent);
        ShowLayer(bar_di, layer, percent);
        needSort = true;
    }

    /// <summary>How many layers lie from the start to the end, fractions included.</summary>
    public float GetDistance(int startLayer, float startPercent, int endLayer, float endPercent) =>
        endLayer - startLayer + endPercent - startPercent;

    /// <summary>Draws the larger key on top: the shrinking lag layer covers the hp layer until both share a layer.</summary>
    public void Sort()
    {
        // Resets the tint to white but keeps each image's alpha, so a fade in progress is not
        // undone.
        foreach (var image in (Image?[])[GetHpBar(targetLayer), GetHpBar(targetLayer - 1)])
            image?.Color = Color.White.WithAlpha(image.Color.A);
        sortinglist.Clear();
        // The half steps keep hp and lag keys from ever being equal. With the target on 1 and the
        // lag on 2, the order from the back is hp 0, lag 1, hp 1, lag 2. Once both are on 1 it is
        // lag 0, hp 0, lag 1, hp 1, so the lag shows only past the end of the hp.
        sortinglist.Add((targetLayer + 0.5f, GetHpBar(targetLayer)));
        sortinglist.Add((targetLayer - 0.5f, GetHpBar(targetLayer - 1)));
        sortinglist.Add((currentLayer, GetDiBar(currentLayer)));
        sortinglist.Add((currentLayer - 1, GetDiBar(currentLayer - 1)));
        sortinglist.Sort((a, b) => a.Key.CompareTo(b.Key));
        foreach (var (_, image) in sortinglist)
            image?.Transform.SetAsLastSibling();
        // Comes after the images, or they would cover the count.
        layerText?.Transform.SetAsLastSibling();
    }

    public void UpdateIndicator(LayoutRect rectTransform, Curve heightCurve, Curve posCurve, float percent)
    {
        // Only the height follows the curve; the width is kept. The x curve is shared by both
        // indicators, while height and y come from the caller.
        rectTransform.SizeDelta = new Vector2(rectTransform.SizeDelta.X, heightCurve.Evaluate(percent));
        rectTransform.AnchoredPosition = new Vector2(
            indicator_posx_curve.Evaluate(percent),
            posCurve.Evaluate(percent)
        );
    }

    protected override void OnLateFrame()
    {
        if (data is null)
            return;
        // Runs before the sort check, since a lag step sets needSort and a change of layer has to
        // be reordered in the same frame. Several changes in one frame cost a single sort.
        RunLagDown(hpSpeed * Time.Delta);
        if (mp_bar is not null && mp_bar.FillAmount != mp_size)
            mp_bar.FillAmount = MoveTowards(mp_bar.FillAmount, mp_size, mpSpeed * Time.Delta);
        if (needSort)
        {
            Sort();
            needSort = false;
        }
    }

    private void RunLagDown(float step)
    {
        if (currentLayer == targetLayer && currentPercent != targetPercent)
            SetCurrentLayer(currentLayer, MoveTowards(currentPercent, targetPercent, step));
        else if (currentLayer > targetLayer)
        {
            // Goes down at most one layer a frame: with 0.01 left and a step of 0.05 the lag lands
            // on the layer below at full, and the rest of the step is dropped.
            float left = MoveTowards(currentPercent, 0, step);
            if (left > 0)
                SetCurrentLayer(currentLayer, left);
            else
                SetCurrentLayer(currentLayer - 1, 1);
        }
    }

    // The lag takes distance / speed seconds, but never longer than the longest time allowed.
    private static float LagSpeed(float distance, float speed, float maxTime) =>
        distance == 0 ? 0 : distance / Math.Min(distance / speed, maxTime);

    /// <summary>
    /// Layers count from 0, so hp on layer 0 reads "x1". Damage mode shows the number of segments
    /// already passed, and nothing during the first.
    /// </summary>
    private string LayerCount()
    {
        if (IsDamageMode)
            return targetLayer != 0 ? "x" + targetLayer.ToString(CultureInfo.InvariantCulture) : "";
        return "x" + (targetLayer + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the layer's image filled so far, and the layer below full behind it while it is not full.</summary>
    private static void ShowLayer(List<Image> images, int layer, float percent)
    {
        var own = Cycled(images, layer);
        // A full layer hides the one below, so that one is switched off. Layer 0 has none below,
        // as Cycled gives null for -1.
        var below = percent != 1 ? Cycled(images, layer - 1) : null;
        foreach (var image in images)
        {
            bool isShown = image == own || image == below;
            if (image.Owner.IsActive != isShown)
                image.Owner.SetActive(isShown);
        }
        // With a single image both layers share it, and it must keep the fill of the upper one.
        if (below is not null && below != own && below.FillAmount != 1)
            below.FillAmount = 1;
        if (own is not null && own.FillAmount != percent)
            own.FillAmount = percent;
    }

    /// <summary>
    /// With 3 images, layer 4 uses image 1 and layer 3 behind it image 0.
    /// </summary>
    private static Image? Cycled(List<Image> images, int layer) =>
        layer < 0 || images.Count == 0 ? null : images[layer % images.Count];
}
