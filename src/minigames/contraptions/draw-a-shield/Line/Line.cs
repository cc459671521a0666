using DezeveRera.RuvG;

namespace ZoduZiDezER;

/// <summary>The released line: landing on the character kills it, in tears.</summary>
public sealed class Line : RuvMono, IContactEnter2D
{
    public void OnContactEnter(Contact2D contact)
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
