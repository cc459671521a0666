using Krin.Testing;

namespace Krin.MiniGames.Contraptions.Tests.FreeTheHostages;

/// <summary>A system in a language the game has no column of reads the fallback column, which the game ships.</summary>
public sealed class TextsTests : EngineTest
{
    [Theory]
    [InlineData("zh-CN", "CN")]
    [InlineData("en-US", "EN")]
    [InlineData("fr-FR", "temp")]
    public void The_system_language_picks_its_column(string system, string column)
    {
        Application.Language = system;
        Assert.Equal(column, RuvLocalizeMgr.SystemLanguage(LanguageDialect.WithFallback));
    }
}
