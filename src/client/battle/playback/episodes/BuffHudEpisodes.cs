/*
 * Adds or removes one buff icon when played, as operation says. AddBuff and RemoveBuff find the
 * actor's HUD and leave the call on it to the virtual Add and Remove, which the array variant
 * overrides.
 */
namespace Krin.Battle;

/// <summary>One stack of a buff icon on an actor's HUD, keyed by actor and buff.</summary>
public class EpisodeBuffHud : HudEpisode
{
    public uint caster;
    public int buffId;
    public string? icon;
    public BuffOperation operation;

    public override void Play(bool main)
    {
        if (operation == BuffOperation.Add)
            AddBuff();
        else if (operation == BuffOperation.Remove)
            RemoveBuff();
    }

    public void AddBuff()
    {
        if (player?.GetRole(caster) is { } actor && HudOf(caster) is { } hud)
            Add(hud, actor);
    }

    /// <summary>
    /// Needs no role, unlike adding, and invokes the callback even when no HUD was found. For
    /// caster 3 and buff 120 the message is "removeBuff#3#120".
    /// </summary>
    public void RemoveBuff()
    {
        if (HudOf(caster) is { } hud)
            Remove(hud);
        BattleEvent.OnBattleLuaCallBack?.Invoke($"removeBuff#{caster}#{buffId}", null);
    }

    /// <summary>
    /// The default operation makes Play do nothing until the episode is filled again.
    /// </summary>
    public override void Clear()
    {
        (icon, operation) = (null, BuffOperation.Default);
        base.Clear();
    }

    protected virtual void Add(BattleHud hud, Role actor) => hud.AddBuff(actor, buffId, icon);

    protected virtual void Remove(BattleHud hud) => hud.RemoveBuff(caster, buffId);
}

/// <summary>The same, keyed by buff and icon name.</summary>
public sealed class EpisodeBuffArrayHud : EpisodeBuffHud
{
    public int buffLevel;

    protected override void Add(BattleHud hud, Role actor) => hud.AddBuffArray(actor, buffId, icon);

    protected override void Remove(BattleHud hud) => hud.RemoveBuffArray(caster, buffId, icon);
}
