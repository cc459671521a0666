using Krin.Base;
using Krin.Engine.UI;

namespace Krin.Battle;

// Buff icons: one stack per actor and buff, or per buff and icon name for the array kind.
public partial class BattleHud
{
    /// <summary>Off, the icons simply flow in the grid however many there are.</summary>
    public static bool BattleHudExpandFuncOpen = true;

    public Transform? buffList;
    public Button? btnBuffIconBgExpand;
    public LayoutRect? rcBuffMore;
    public int buffShrinkExceedRow = 2;
    public int buffShrinkToRow = 2;
    public GridLayout? gridLayoutGroup;
    public int gridLayoutGroupBottomOffset = 4;
    public Vector2 buffIconBgExpandOffset = new(0, 4);

    [NotSaved]
    public readonly BattleBuffIconExpand battleBuffIconExpand = new();

    [NotSaved]
    public readonly Dictionary<(uint Role, int Buff), BuffIcon> buffs = [];

    [NotSaved]
    public readonly Dictionary<(int Buff, string Icon), BuffIcon> buffsArray = [];

    public int BuffCount => buffs.Count + buffsArray.Count;

    public void AddBuff(Role role, int buffID, string? icon) => Raise(buffs, (role.id, buffID), icon);

    public void RemoveBuff(uint roleID, int buffID)
    {
        Lower(buffs, (roleID, buffID));
        battleBuffIconExpand.OnRemoveBuff();
    }

    public void AddBuffArray(Role role, int buffID, string? icon) => Raise(buffsArray, (buffID, icon ?? ""), icon);

    public void RemoveBuffArray(uint roleID, int buffID, string? icon)
    {
        Lower(buffsArray, (buffID, icon ?? ""));
        battleBuffIconExpand.OnRemoveBuff();
    }

    public void ClearBuffs()
    {
        foreach (var icon in buffs.Values.Concat(buffsArray.Values))
            PrefabObjectPool.Release(icon.Owner);
        buffs.Clear();
        buffsArray.Clear();
        battleBuffIconExpand.OnClearAllBuff();
    }

    private void Raise<TKey>(Dictionary<TKey, BuffIcon> icons, TKey key, string? name)
        where TKey : notnull
    {
        if (icons.TryGetValue(key, out var shown))
        {
            shown.SetCount(shown.count + 1);
            battleBuffIconExpand.OnAddBuff();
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
        battleBuffIconExpand.OnAddBuff();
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
