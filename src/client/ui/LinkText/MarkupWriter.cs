using System.Text;
using Krin.Base;
using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>Builds rich text piece by piece, counting the vertices that a label will make of it.</summary>
/// <param name="shapeThai">Shaping can add a character, so it has to come before the counting.</param>
internal sealed class MarkupWriter(bool shapeThai = false)
{
    private readonly StringBuilder text = new();

    public int Length => text.Length;

    public int Vertices { get; private set; }

    public MarkupWriter Append(string piece)
    {
        if (shapeThai)
            piece = ThaiFontUtility.Adjust(piece);
        text.Append(piece);
        Vertices += 4 * RichText.CountQuads(piece);
        return this;
    }

    public override string ToString() => text.ToString();
}
