/*
 * Swaps listed graphics to a blinking material when hp falls under the style's limit and back when
 * it rises. RefreshHPWarningBlink compares the hp with isHpBlinking and acts on a change alone, so
 * it can run on each hp update. hpBlinkDefSetting remembers a graphic's own material from its
 * first blink, together with the blink material to reuse; ClearBlink restores the graphics and
 * destroys the copies.
 */
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.Battle;

// The low-hp blink: chosen graphics swap to a blinking material while hp is low, and get their own back after.
public partial class BattleHud
{
    public const string BlinkProperty = "_UseUIBlink";
    public const string BlinkKeyword = "UI_BLINK";

    public enum ShowModel
    {
        Unknown = 0,
        Always = 1,
        Trigger = 2,
    }

    /// <summary>A graphic that blinks; a <see cref="ShowModel.Trigger"/> graphic is shown only while it blinks.</summary>
    public struct GraphicShowType
    {
        public ShowModel showModel;
        public Graphic? graphic;
        public Material? defMaterial;
        public Material? material;
    }

    public List<GraphicShowType> hpBlinkGraphics = [];

    [NotSaved]
    public bool isHpBlinking;

    [NotSaved]
    public readonly Dictionary<Graphic, GraphicShowType> hpBlinkDefSetting = [];

    // Blink materials that the HUD copied itself, destroyed when it is cleared.
    private readonly List<Material> madeBlinkMaterials = [];

    public void RefreshHPWarningBlink()
    {
        if (data is null || manager?.style is not { enableHpWarningBlink: true } style)
            return;
        // With a limit of 0.3, hp 250 of 1000 gives 0.25 and starts the blink. An hp of 0 counts
        // as low here, unlike in RefreshHPWarningEffect.
        bool isLow = hp / data.hp_max < style.hpWarningMinLimit;
        if (isLow && !isHpBlinking)
            StartBlink();
        else if (!isLow && isHpBlinking)
            StopBlink();
    }

    private void StartBlink()
    {
        isHpBlinking = true;
        foreach (var entry in hpBlinkGraphics)
        {
            if (entry.graphic is not { } graphic)
                continue;
            if (entry.showModel == ShowModel.Trigger && !graphic.Owner.IsActive)
                graphic.Owner.SetActive(true);
            if (graphic.Material is not { } current || !current.HasProperty(BlinkProperty))
                continue;
            if (!hpBlinkDefSetting.TryGetValue(graphic, out var remembered))
                hpBlinkDefSetting[graphic] = remembered = entry with { defMaterial = current };
            else if (current != remembered.defMaterial)
                current.Destroy();
            // An entry that brings its own blink material uses that; otherwise the graphic's
            // material is copied once, so the property and keyword set below do not reach other
            // users of the original.
            if (remembered.material is null && remembered.defMaterial is { } original)
            {
                var copy = new Material(original);
                madeBlinkMaterials.Add(copy);
                // The dictionary holds struct values, so the copy must be stored back or the next
                // blink would make another.
                hpBlinkDefSetting[graphic] = remembered = remembered with { material = copy };
            }
            if (remembered.material is not { } blink)
                continue;
            blink.SetFloat(BlinkProperty, 1);
            blink.EnableKeyword(BlinkKeyword);
            graphic.Material = blink;
        }
    }

    private void StopBlink()
    {
        isHpBlinking = false;
        foreach (var entry in hpBlinkGraphics)
        {
            if (entry.graphic is not { } graphic)
                continue;
            // Comes before the material test because StartBlink shows a trigger graphic even when
            // its material lacks the blink property.
            if (entry.showModel == ShowModel.Trigger)
                graphic.Owner.SetActive(false);
            if (
                graphic.Material?.HasProperty(BlinkProperty) == true
                && hpBlinkDefSetting.TryGetValue(graphic, out var remembered)
            )
                graphic.Material = remembered.defMaterial;
        }
    }

    private void ClearBlink()
    {
        // Graphics get their own material back before the copies they may be using are destroyed.
        foreach (var (graphic, remembered) in hpBlinkDefSetting)
            if (graphic.IsAlive)
                graphic.Material = remembered.defMaterial;
        madeBlinkMaterials.ForEach(material => material.Destroy());
        madeBlinkMaterials.Clear();
        hpBlinkDefSetting.Clear();
        isHpBlinking = false;
    }
}
