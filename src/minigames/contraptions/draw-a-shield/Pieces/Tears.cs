using DezeveRera.RuvG;

namespace ZoduZiDezER;

/// <summary>What the released line and the rain do to the character they land on: it is struck, and dies in tears.</summary>
public static class Tears
{
    /// <summary>Strikes the character of the contact, while the hazards of the part's game are out and it lives.</summary>
    public static void Strike(this Component part, Contact2D contact, string reason)
    {
        if (part.Mgr<SaveAllMgr>() is not { IsShowing: true, Player: { isDead: false } player })
            return;
        if (contact.OtherObject.Layer != LayerUtily.PlayerLayer)
            return;
        part.Mgr<AudioMgr>()?.PlaySound(AudioType.Pound);
        part.Mgr<EffectMgr>()?.ShowHitEffect(new Vector3(contact.Point, 0));
        player.Death(DeathType.Cry, reason);
    }
}
