using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>Sets its label's text so that lines wrap at the edge instead of at spaces.</summary>
[Patchable]
public class EnglishWrapText : Component
{
    public void SetWarpText(string temp_content) =>
        RequireComponent<Label>().Text = temp_content.Replace(' ', '\u00A0');
}
