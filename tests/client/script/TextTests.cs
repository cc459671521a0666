/*
 * Checks two sources of label text: start-up tables chosen by the system language, and a mini
 * game's table that a script parses. Both tests attach a text component to a label, step the
 * engine and read the label.
 */
using Krin.Engine.UI;
using Krin.Script;
using TinyStaticData;

namespace Krin.Client.Tests.Script;

public class TextTests : ScriptHostTest
{
    [Theory]
    [InlineData("ko-KR", "wait", "기다려")]
    [InlineData("ko-KR", "size", "12")]
    [InlineData("ko-KR", "unknown", "unknown")]
    [InlineData("zh-TW", "wait", "請稍候")]
    [InlineData("th-TH", "wait", "Wait")]
    [InlineData("de-DE", "wait", "Wait")]
    public void StartUpTextsFallBackToTheDefaultTableAndThenToTheKey(string language, string key, string expected)
    {
        // Korean and Taiwanese settings use tables filed under other names, one of which ends in a
        // space. The Thai table cannot be parsed and German has none, so both get the default. The
        // number 12 is shown as text, and an unknown key as itself.
        BuiltInResources.Provide("i18n/default", new TextAsset("""{"wait": "Wait", "size": 12}"""));
        BuiltInResources.Provide("i18n/th_KR", new TextAsset("""{"wait": "기다려"}"""));
        BuiltInResources.Provide("i18n/zh_HK ", new TextAsset("""{"wait": "請稍候"}"""));
        BuiltInResources.Provide("i18n/th_TH", new TextAsset("{ damaged"));
        Application.Language = language;
        new SceneObject().AddComponent<I18NManager>();
        var label = new SceneObject().AddComponent<Label>();

        label.Owner.AddComponent(new I18NText { i18nKey = key });
        Step();

        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void AMiniGameLabelWaitsUntilTheScriptsHaveParsedItsTable()
    {
        var label = new SceneObject().AddComponent<Label>();
        label.Owner.AddComponent(new TinyLocalizationText { id = 7 });
        Step(2);
        Assert.Equal("", TinyLang.Get(7));
        // The label and the direct Get both ask too early, over several frames, yet the error is
        // logged once.
        Assert.Equal(["try call Init()  correctly first"], LoggedAt(LogLevel.Error));

        Lua.Run(
            "Tiny_Data_Mid = { Lang = { ParserText = function(t) text = t end, GetLang = function(_, id) return text .. id end } }"
        );
        // Init comes after the Lua table is defined and before the parsing. The waiting label then
        // fills itself in at the next step: "row" joined with its id 7.
        TinyLang.Init();
        TinyLang.ParserLangText("row");
        Step();

        Assert.Equal("row7", label.Text);
    }
}
