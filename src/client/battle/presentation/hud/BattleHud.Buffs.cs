using Krin.Base;

namespace Krin.Battle;

// Buff icons: one stack per actor and buff, or per buff and icon name for the array kind.
public partial class BattleHud
{
    public Transform? buffList;

    [NotSaved]
    public readonly Dictionary<(uint Role, int Buff), BuffIcon> buffs = [];

    [NotSaved]
    public readonly Dictionary<(int Buff, string Icon), BuffIcon> buffsArray = [];

    public int BuffCount => buffs.Count + buffsArray.Count;

    public void AddBuff(Role role, int buffID, string? icon) => Raise(buffs, (role.id, buffID), icon);

    public void RemoveBuff(uint roleID, int buffID) => Lower(buffs, (roleID, buffID));

    public void AddBuffArray(Role role, int buffID, string? icon) => Raise(buffsArray, (buffID, icon ?? ""), icon);

    public void RemoveBuffArray(uint roleID, int buffID, string? icon) => Lower(buffsArray, (buffID, icon ?? ""));

    public void ClearBuffs()
    {
        foreach (var icon in buffs.Values.Concat(buffsArray.Values))
            PrefabObjectPool.Release(icon.Owner);
        buffs.Clear();
        buffsArray.Clear();
    }

    private void Raise<TKey>(Dictionary<TKey, BuffIcon> icons, TKey key, string? name)
        where TKey : notnull
    {
        if (icons.TryGetValue(key, out var shown))
        {
            shown.SetCount(shown.count + 1);
            return;
        }
        if (manager?.style?.buffTemplate is not { } template || buffList is null)
            return;
        var made = ((SceneObject)PrefabObjectPool.Get(template)).GetComponent<BuffIcon>();
        if (made is null)
            return;
        made.Transform.SetParent(buffList, keepWorldPose: false);
        made.Show(manager.style.buffIcons?.GetAssetByName(name ?? "")?.sprite, 1);
        icons[key] = made;
    }

    private static void Lower<TKey>(Dictionary<TKey, BuffIcon> icons, TKey key)
        where TKey : notnull
    {
        if (!icons.TryGetValue(key, out var shown))
            return;
        if (shown.count > 1)
        {
            shown.SetCount(shown.count - 1);
            return;
        }
        PrefabObjectPool.Release(shown.Owner);
        icons.Remove(key);
    }
}
