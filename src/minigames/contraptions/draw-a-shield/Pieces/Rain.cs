using DezeveRera.RuvG;

namespace ZoduZiDezER;

/// <summary>A drop of a cloud's rain: it makes the character cry.</summary>
public sealed class Rain : RuvMono, IContactEnter2D
{
    public void OnContactEnter(Contact2D contact) => Tears.Strike(this, contact, ShieldLoss.Rain);
}
