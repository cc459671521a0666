/*
 * Lights groups by their index in lightGroup and keeps the lit one of each conflict type in
 * currentGroups. The first frame darkens the listed groups, then may light startOn. SwitchLight
 * replaces only the group of the same type, so groups of different types can shine together.
 */
using System.Globalization;
using Krin.Engine.Rendering;

namespace Krin.Battle;

/// <summary>
/// Switches the battle's light groups by index, so that at most one group of each conflict type is on: the battle's
/// own lights, those after it, those of full-screen skills.
/// </summary>
public sealed class LightController : Component
{
    public enum ConflictType
    {
        node = 1,
        skill = 2,
        lobby = 3,
        space = 4,
        other_1 = 5,
        other_2 = 6,
        other_3 = 7,
        other_4 = 8,
    }

    [Saveable]
    public sealed class LightGroup
    {
        public Light? mainLight;
        public Light? subLight;
        public bool EnableShadow = true;
        public ConflictType confilictLayer = ConflictType.node;
    }

    public List<LightGroup?> lightGroup = [];
    public ShadowResolution ShadowResolution = ShadowResolution.High;
    public int startOn = -1;

    [NotSaved]
    public readonly Dictionary<ConflictType, LightGroup> currentGroups = [];

    protected override void OnFirstFrame()
    {
        foreach (var group in lightGroup)
            if (group is not null)
                Show(group, false);
        if (startOn >= 1)
            SwitchLight(startOn);
    }

    protected override void OnDestroy() => currentGroups.Clear();

    public void SwitchLight(int index)
    {
        if (lightGroup.Count == 0)
        {
            Log.Error("Light group has none");
            return;
        }
        // The index must lie inside the list; an empty slot is logged and leaves the lights as
        // they were.
        if (lightGroup[index] is not { } group)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Can't find light group，index ={0}", index));
            return;
        }
        if (currentGroups.TryGetValue(group.confilictLayer, out var current))
        {
            if (current == group)
                return;
            // The old group goes off before the new one comes on, so a light that both groups
            // share ends up on.
            Show(current, false);
        }
        currentGroups[group.confilictLayer] = group;
        Show(group, true);
        // Only the main light can cast shadows; the sub light has them turned off whatever
        // EnableShadow says.
        group.mainLight?.Shadows = group.EnableShadow ? ShadowQuality.Hard : ShadowQuality.None;
        group.subLight?.Shadows = ShadowQuality.None;
        group.mainLight?.ShadowResolution = ShadowResolution;
    }

    public void TurnOffLight(int index)
    {
        if (index < 0 || index >= lightGroup.Count || lightGroup[index] is not { } group)
            return;
        // Goes by conflict type: if groups 2 and 5 are both skill and 5 is lit, TurnOffLight(2)
        // darkens 5.
        if (currentGroups.Remove(group.confilictLayer, out var current))
            Show(current, false);
    }

    private static void Show(LightGroup group, bool on)
    {
        group.mainLight?.Owner.SetActive(on);
        group.subLight?.Owner.SetActive(on);
    }
}
