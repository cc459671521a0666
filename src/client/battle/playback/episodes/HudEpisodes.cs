/*
 * Applies recorded changes to actors, such as health, damage counts and properties, at the moment
 * playback reaches them. Every Play does its work in one call and keeps nothing running. Episodes
 * derived from HudEpisode go through HudOf and silently do nothing without a living HUD, while the
 * others raise an event or notify the player or the role.
 */
using Krin.Base;

namespace Krin.Battle;

/// <summary>The value episodes do their whole work in <see cref="Episode.Play"/> on the HUD of one actor's node.</summary>
public abstract class HudEpisode : Episode
{
    /// <summary>
    /// Null when the role is unknown, or when its node or HUD is missing or destroyed.
    /// </summary>
    protected BattleHud? HudOf(uint id) =>
        player?.GetRole(id) is { node: { IsAlive: true } node } && node.Hud is { IsAlive: true } hud ? hud : null;
}

/// <summary>A change of an actor's health, energy and special bar.</summary>
public sealed class EpisodeHud : HudEpisode
{
    public uint from;
    public uint caster;
    public int deltaHP;
    public int deltaMP;
    public int deltaSP;
    public int dmg;

    public override void Play(bool main)
    {
        if (HudOf(caster) is not { } hud)
            return;
        // A zero delta starts no animation, so deltaHP -50 with the other two at 0 moves the
        // health bar alone.
        if (deltaHP != 0)
            hud.AnimateHp(deltaHP, from, caster, dmg);
        if (deltaMP != 0)
            hud.AnimateMp(deltaMP);
        if (deltaSP != 0)
            hud.AnimateSp(deltaSP);
    }
}

public sealed class EpisodeHp : HudEpisode
{
    public uint caster;
    public double hp;

    public override void Play(bool main) => HudOf(caster)?.ModifyHp(caster, hp);
}

public sealed class EpisodeMaxHp : HudEpisode
{
    public uint caster;
    public double maxhp;

    public override void Play(bool main) => HudOf(caster)?.ModifyMaxHp(caster, maxhp);
}

public sealed class EpisodeNegativeHud : HudEpisode
{
    public uint from;
    public uint caster;
    public double negativeHp;

    public override void Play(bool main)
    {
        // A zero is passed on only while the HUD still holds another value: 30 to 0 is animated, 0
        // to 0 is not.
        if (HudOf(caster) is { } hud && (hud.negativeHp != 0 || negativeHp != 0))
            hud.AnimateNegativeHp(negativeHp);
    }
}

public sealed class EpisodeCountDamage : Episode
{
    public uint caster;
    public uint from;
    public int damage;

    /// <summary>
    /// Looks up no actor, so the event is raised even when the caster has no role or HUD.
    /// </summary>
    public override void Play(bool main) => BattleEvent.OnBattleHpChange?.Invoke(damage, from, caster);
}

public sealed class EpisodeRoleProp : Episode
{
    public uint casterID;
    public double propId;
    public double prop1;
    public double prop2;
    public double prop3;

    public override void Play(bool main)
    {
        // Needs only the role, not its node or HUD; for an unknown id the change is logged and
        // dropped.
        if (player?.GetRole(casterID) is null)
            Log.Error("RoleProp actor can't find, caster = " + casterID);
        else
            player.RolePropChanged(casterID, propId, prop1, prop2, prop3);
    }
}

public sealed class EpisodeWeaponHub : Episode
{
    public uint caster;
    public int value;
    public uint masterId;

    public override void Play(bool main)
    {
        if (player?.GetWeapon(caster) is null)
            Log.Error("Weapon actor can't find, caster = " + caster);
        else
            player.FireWeaponPowerChanged(value, caster);
    }
}

public sealed class EpisodeRevive : Episode
{
    public uint caster;
    public uint[] targetIdList = [];

    public override void Play(bool main)
    {
        // Ids without a role are skipped and the rest are still notified.
        foreach (var id in targetIdList)
            player?.GetRole(id)?.NotifyRevive();
    }
}
