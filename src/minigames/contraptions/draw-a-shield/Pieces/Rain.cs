using DezeveRera.RuvG;

namespace ZoduZiDezER;

/// <summary>A drop of a cloud's rain: it makes the character cry.</summary>
public sealed class Rain : RuvMono, IContactEnter2D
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
