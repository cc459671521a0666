using DezeveRera.RuvG;

namespace ZoduZiDezER;

/// <summary>The released line: landing on the character kills it, in tears.</summary>
public sealed class Line : RuvMono, IContactEnter2D
{
    public void OnContactEnter(Contact2D contact) => Tears.Strike(this, contact, ShieldLoss.Line);
}
