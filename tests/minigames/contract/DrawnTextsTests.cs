namespace Krin.MiniGames.Contract.Tests;

/// <summary>The check that keeps every game's screens English tells the scripts it bans from those it lets through.</summary>
public sealed class DrawnTextsTests
{
    [Theory]
    [InlineData("帮助葫芦娃抓住妖精！", "CJK ideographs")]
    [InlineData("Level 第1关", "CJK ideographs")]
    [InlineData("ひらがな", "kana")]
    [InlineData("カタカナ", "kana")]
    [InlineData("한국어", "hangul")]
    [InlineData("𠀋", "CJK ideographs")]
    [InlineData("Level 1", null)]
    [InlineData("Spent: $0 — café ×2 ★ ①", null)]
    [InlineData("", null)]
    public void TellsTheScriptOfALetterThatIsNotEnglish(string text, string? script) =>
        Assert.Equal(script, DrawnTexts.ScriptIn(text));
}
