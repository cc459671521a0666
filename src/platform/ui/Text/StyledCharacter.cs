namespace Krin.Engine.UI;

/// <summary>A character or quad box with the look that the tags around it give it.</summary>
/// <param name="Index">Where it starts in the source string.</param>
/// <param name="BoxWidth">The width of a quad box; negative for a character.</param>
internal readonly record struct StyledCharacter(
    int Index,
    int Code,
    float Size,
    FontStyle Style,
    Color32 Color,
    float BoxWidth = -1
)
{
    private const int ZeroWidthSpace = 0x200B;

    public bool IsBox => BoxWidth >= 0;

    public bool IsBlank =>
        Code <= char.MaxValue
        && (char.IsWhiteSpace((char)Code) || char.IsControl((char)Code) || Code == ZeroWidthSpace);

    public bool TakesNoRoom => Code != '\t' && (Code < ' ' || Code == ZeroWidthSpace);
}
