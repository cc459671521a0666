/*
 * Turns a contact with the living character, while the hazards are out, into a sound, an effect
 * and a death, all chosen by substrings of the object's name.
 */
namespace ZoduZiDezER;

/// <summary>A thing that falls when released: thorn balls draw blood, shields and stones strike.</summary>
public sealed class DropItem : MapObject, IContactEnter2D
{
    public void OnContactEnter(Contact2D contact)
    {
        if (!IsShowing() || LivePlayerIn(contact) is not { } player)
            return;
        Play(AudioType.Pound);
        string name = Owner.Name;
        if (name.Contains("ciqiu"))
            EffectMgr?.ShowBloodEffect(PointOf(contact));
        else if (name.Contains("dun") || name.Contains("shitou"))
            EffectMgr?.ShowHitEffect(PointOf(contact));
        player.Death(DeathType.Fall, ReasonOf(name));
    }

    /// <summary>
    /// Stone is the fallback, so a name with none of the known parts still kills, but shows no
    /// effect.
    /// </summary>
    private static string ReasonOf(string name) =>
        name.Contains("ciqiu") ? ShieldLoss.ThornBall
        : name.Contains("dun") ? ShieldLoss.Plate
        : ShieldLoss.Stone;
}
