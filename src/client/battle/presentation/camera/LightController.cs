using Krin.Engine.Rendering;

namespace Krin.Battle;

/// <summary>Switches between groups of lights: one for the battle, one for before and after it.</summary>
public sealed class LightController : Component
{
    [Saveable]
    public sealed class LightGroup
    {
        public SceneObject? main;
        public SceneObject? sub;
        public int conflictType;
        public bool castsShadows = true;

        [NotSaved]
        public bool isOn;
    }

    public List<LightGroup?> groups = [];

    public int CurrentIndex { get; private set; } = -1;

    public void SwitchLight(int index)
    {
        if (groups.Count == 0)
        {
            Log.Warning("Light group has none");
            return;
        }
        if (index < 0 || index >= groups.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, "No such light group.");
        if (groups[index] is not { } group)
        {
            Log.Warning(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "Can't find light group，index ={0}",
                    index
                )
            );
            return;
        }
        if (group.isOn)
            return;
        foreach (var other in groups)
            if (other is { isOn: true } && other.conflictType == group.conflictType)
                Switch(other, false);
        Switch(group, true);
        CurrentIndex = index;
    }

    private static void Switch(LightGroup group, bool on)
    {
        group.isOn = on;
        group.main?.SetActive(on);
        group.sub?.SetActive(on);
        if (on && group.main?.GetComponent<Light>() is { } light)
            light.Shadows = group.castsShadows ? ShadowQuality.Soft : ShadowQuality.None;
    }
}
