/*
 * Checks how HtmlToRtf turns HTML into rich text tags, where it reports a syntax error, and how a
 * bad input surfaces in a script. The tests call the shared HtmlToRtf.Instance, so what one parse
 * leaves in it is still there for the next.
 */
using Krin.Lua;
using Krin.Script;

namespace Krin.Client.Tests.Screens;

public sealed class HtmlTests : ScreenTest
{
    /// <summary>
    /// The sizes show the scale: a size that is no number falls back to 34, and 50% gives half of
    /// that, 17.
    /// </summary>
    [Theory]
    [InlineData("a b\tc<b> x</b>", "abc<b> x</b>")]
    [InlineData("<p>Hi</p><p></p><p><p>x</p></p><br/>", "\nHi\nx\n")]
    [InlineData("<font color=\"#ff0000\" size=\"2\">x</font>", "<color=#ff0000><size=31.5>x</size></color>")]
    [InlineData("<font size=\"abc\">x</font>", "<size=34>x</size>")]
    [InlineData(
        "<span style=\"color:rgb(255, 0, 16);font-size:12px\">x</span>",
        "<color=#ff0010><size=24>x</size></color>"
    )]
    [InlineData("<span style=\"color:red; font-size:12px\">x</span>", "<color=red>x</color>")]
    [InlineData("<span style=\"font-size:50%;color:rgb(256,0,0)\">x</span>", "<size=17><color=>x</color></size>")]
    [InlineData("<!-- note -->A<del>B</del><FONT>C</FONT><em>D</em><", "A<i>D</i>")]
    [InlineData("&lt;b&gt;&copy;&nbsp;</b>", "<b> <b></b>")]
    public void Html_becomes_rich_text(string html, string expected) =>
        Assert.Equal(expected, HtmlToRtf.Instance.to_richtext(html));

    [Theory]
    [InlineData("<br>", 1, 3)]
    [InlineData("a & b", 1, 2)]
    [InlineData("ab\ncd<font size=3>", 2, 12)]
    [InlineData("<!-- open", 1, 1)]
    public void A_syntax_error_leaves_no_tree_but_its_place(string html, int line, int column)
    {
        var converter = HtmlToRtf.Instance;
        // The place is read from the converter before it is used again, and the empty conversion
        // at the end shows that a failed parse does not block the next call.
        Assert.Null(converter.parse(html));
        Assert.Equal((line, column), (converter.mLineNo, converter.mLinePos));
        Assert.Equal("", converter.to_richtext(""));
    }

    /// <summary>
    /// The strings are Lua expressions, hence the inner quotes. The last one builds 500,000 nested
    /// open tags, which must end in a LuaException and not exhaust the stack.
    /// </summary>
    [Theory]
    [InlineData("'<b>open'")]
    [InlineData("'<font size=\"1\" size=\"2\"></font>'")]
    [InlineData("('<b>'):rep(500000)")]
    public void A_script_gets_an_error_for_bad_input(string html) =>
        Assert.Throws<LuaException>(() => Lua.Run($"Script.HtmlToRtf.Instance:to_richtext({html})"));
}
