/*
 * Maps buff names to icons in a collection built on first use and shared from then on.
 */
using Krin.Battle;

namespace Krin.Content.Battle;

/// <summary>The buff icons by the names the scripts give them.</summary>
public static class BuffIcons
{
    public static BattleAssetIdentifyCollection Collection =>
        field ??= new BattleAssetIdentifyCollection
        {
            Name = "BuffIcons",
            identifyingSet =
            [
                Info("attack_up", Icons.Sword),
                Info("shield", Icons.Shield),
                Info("regen", Icons.Heart),
                Info("haste", Icons.Bolt),
                Info("burn", Icons.Flame),
                Info("poison", Icons.Drop),
                Info("blessing", Icons.Star),
            ],
        };

    /// <summary>
    /// The name is the key by which an icon is looked up, so it must match the script's spelling
    /// exactly; the sprite can be changed freely.
    /// </summary>
    private static BattleAssetIdentifyCollection.IdentifyingInfo Info(string name, Sprite sprite) =>
        new() { name = name, sprite = sprite };
}
