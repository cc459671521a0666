using System.Globalization;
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

    public void AddBuff(Role role, int buffID, string? icon) =>
        Raise(buffs, (role.id, buffID), role.position, icon, redrawn: icon);

    public void RemoveBuff(uint roleID, int buffID)
    {
        Lower(buffs, (roleID, buffID));
        battleBuffIconExpand.OnRemoveBuff();
    }

    // A repeated array buff keeps its sprite: its icon name is its key.
    public void AddBuffArray(Role role, int buffID, string? icon) =>
        Raise(buffsArray, (buffID, icon ?? ""), role.position, icon, redrawn: null);

    public void RemoveBuffArray(uint roleID, int buffID, string? icon)
    {
        Lower(buffsArray, (buffID, icon ?? ""));
        battleBuffIconExpand.OnRemoveBuff();
    }

    public void ClearBuffs()
    {
        ClearAllBuff();
        ClearAllBuffArray();
    }

    public void ClearAllBuff() => Clear(buffs);

    public void ClearAllBuffArray() => Clear(buffsArray);

    /// <summary>
    /// Draws one icon: the named sprite of the icon set, none when the set lacks it, so that a reused icon never
    /// shows the buff it last stood for; no name keeps the sprite. The count shows only above 1.
    /// </summary>
    public void UpdateBuffGo(SceneObject buff, string? icon, int count)
    {
        if (!string.IsNullOrEmpty(icon) && buff.GetComponent<Image>() is { } image)
            image.Sprite = manager?.style?.buffIcons?.GetAssetByName(icon)?.sprite;
        if (buff.GetComponentInChildren<Label>(includeInactive: true) is { } text)
            (text.Text, text.Enabled) = (count.ToString(CultureInfo.InvariantCulture), count > 1);
        if (buff.GetComponent<BuffIcon>() is { } shown)
            shown.count = count;
    }

    /// <summary>The same drawing for the icons of the array kind.</summary>
    public void UpdateBuffGoArray(SceneObject buff, string? icon, int count) => UpdateBuffGo(buff, icon, count);

    /// <summary>The layout's own container for the actor's position where it has one, else this HUD's list.</summary>
    private Transform? IconParent(int position) =>
        position >= 0 && manager?.buffListDict?.GetValueOrDefault((uint)position) is { } container
            ? container
            : buffList;

    private void Clear<TKey>(Dictionary<TKey, BuffIcon> icons)
        where TKey : notnull
    {
        foreach (var icon in icons.Values)
            PrefabObjectPool.Release(icon.Owner);
        icons.Clear();
        battleBuffIconExpand.OnClearAllBuff();
    }

    private void Raise<TKey>(Dictionary<TKey, BuffIcon> icons, TKey key, int position, string? name, string? redrawn)
        where TKey : notnull
    {
        if (icons.TryGetValue(key, out var shown))
        {
            UpdateBuffGo(shown.Owner, redrawn, shown.count + 1);
            battleBuffIconExpand.OnAddBuff();
            return;
        }
        if (manager?.style?.buffTemplate is not { } template || IconParent(position) is not { } parent)
            return;
        var made = ((SceneObject)PrefabObjectPool.Get(template)).GetComponent<BuffIcon>();
        if (made is null)
            return;
        made.Transform.SetParent(parent, keepWorldPose: false);
        made.Owner.SetActive(true);
        UpdateBuffGo(made.Owner, name, 1);
        icons[key] = made;
        battleBuffIconExpand.OnAddBuff();
    }

    private void Lower<TKey>(Dictionary<TKey, BuffIcon> icons, TKey key)
        where TKey : notnull
    {
        if (!icons.TryGetValue(key, out var shown))
            return;
        if (shown.count > 1)
        {
            UpdateBuffGo(shown.Owner, null, shown.count - 1);
            return;
        }
        PrefabObjectPool.Release(shown.Owner);
        icons.Remove(key);
    }
}
