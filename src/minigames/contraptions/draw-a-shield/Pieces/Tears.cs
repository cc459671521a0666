using DezeveRera.RuvG;

namespace ZoduZiDezER;

/// <summary>What the released line and the rain do to the character they land on: it is struck, and dies in tears.</summary>
public static class Tears
{
    /// <summary>Strikes the character of the contact, while the hazards are out and it lives.</summary>
    public static void Strike(Contact2D contact)
    {
        if (RuvGame.GetMgr<SaveAllMgr>() is not { IsShowing: true, Player: { isDead: false } player })
            return;
        if (contact.OtherObject.Layer != LayerUtily.PlayerLayer)
            return;
        RuvGame.GetMgr<AudioMgr>()?.PlaySound(AudioType.Pound);
        RuvGame.GetMgr<EffectMgr>()?.ShowHitEffect(new Vector3(contact.Point, 0));
        player.Death(DeathType.Cry);
    }
}
