using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>Gives its label a font on request.</summary>
[Patchable]
public class SetText : Component
{
    public Font? m_Font;
    public Label? m_Text;

    public void SetTextFont() => (m_Text = RequireComponent<Label>()).Font = m_Font;
}
