using Krin.Client.Tests.Script;
using Krin.Engine.Rendering;
using Krin.Engine.UI;
using Krin.Java;
using Krin.Script;

namespace Krin.Client.Tests.Device;

public class ScriptUtilityTests : ScriptHostTest
{
    public ScriptUtilityTests() => Lua.Run("U = Script.Utility");

    [Theory]
    [InlineData("U.BKDRHash('ab')", "12805")]
    [InlineData("U.Md5('abc')", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("U.SHA1('abc')", "A9993E364706816ABA3E25717850C26C9CD0D89D")]
    [InlineData("U.GenerateNum() .. ' ' .. U.GenerateNum() .. ' ' .. U.GenerateNum()", "41 18467 6334")]
    [InlineData("U.Decryptor(U.Encryptor('文本', '0123456789abcdef'), '0123456789abcdef')", "文本")]
    [InlineData("U.VersionIsHigher('1.10.0', '1.9.9')", "true")]
    [InlineData("U.VersionIsHigher('1..2.0', '1.2')", "true")]
    [InlineData("U.VersionIsHigher('1.2', '1.2')", "false")]
    [InlineData("pcall(U.VersionIsHigher, '1.2a', '1.1')", "false")]
    [InlineData("U.ChangeString('abcdefgh', 3)", "hbcedfga")]
    [InlineData("U.GetAreaScope()", "-1")]
    [InlineData("U.LimitString(5, 'ééé')", "éé")]
    [InlineData("U.LimitString(4, 'a😀')", "a")]
    [InlineData("U.GetSubString('abcdef', 2, 3)", "bcd")]
    [InlineData("U.GetCharInString('abc', 4)", "nil")]
    [InlineData("U.HexToColor('FF000080').A > 0.5", "true")]
    [InlineData("U.CopyTextToClipboard('copied') or U.GetTextFromClipboard()", "copied")]
    [InlineData("U.GetAppIntProperty('key', 5, '', 0)", "5")]
    [InlineData("U.GetKeyboardHeight()", "0")]
    [InlineData("U.checkFacebookExist('any')", "false")]
    public void A_script_gets_its_answer(string expression, string answer) =>
        Assert.Equal(answer, Lua.Run($"return tostring(({expression}))")[0]);

    [Theory]
    [InlineData("en-US", 2, "en")]
    [InlineData("th-TH", 3, "th")]
    [InlineData("fr-FR", 1, "fr")]
    public void Region_and_language_follow_the_desktop(string locale, double region, string language)
    {
        Application.Language = locale;
        Assert.Equal([region, language], Lua.Run("return U.GetRegion(), U.GetSystemLanguage_Android()"));
    }

    [Fact]
    public void Without_an_activity_calls_are_logged_and_answered_neutrally()
    {
        JavaRuntime.Device = new JavaDevice();
        Lua.Run(
            "note(U.GetRegion(), U.GetSystemLanguage_Android(), U.GetApplicationIntProperty('k', 5, 'metaData', 128)) U.Toast('hi') U.QuitGame()"
        );
        Assert.Equal("1 en 3 5", TakeNotes());
        Assert.Contains(LoggedAt(LogLevel.Error), line => line.Contains("Krin.Script.Utility.Toast()"));
        Assert.Equal(0, Application.ExitCode);
    }

    [Fact]
    public void A_batch_serves_its_good_entries_and_logs_the_bad_ones()
    {
        LayoutRect root = LayoutRect.Create("Root");
        LayoutRect.Create("Ok", LayoutRect.Create("Bar", root)).Owner.AddComponent<Button>();
        Lua.Globals.Set("root", root);
        Lua.Run(
            """
            local found = {}
            note(U.BatchFindByTable(found, root, {
                ok = { path = 'Bar/Ok', type = 'Button', isstr = true },
                rect = { type = 'RectTransform', isstr = true },
                lost = { path = 'Nowhere', type = 'Button', isstr = true },
                odd = { path = 'Bar', type = 'Odd', isstr = true },
                bare = { path = 'Bar', type = 'Button', isstr = true },
                unnamed = { path = 'Bar/Ok', type = 'Button' },
            }))
            note(found.ok.Name, found.rect.Name, found.lost or found.odd or found.bare or found.unnamed)
            """
        );
        Assert.Equal("true; Ok Root nil", TakeNotes());
        Assert.Equal(
            [
                "no_this_string not string->Button",
                "no_this_type.Odd' type.",
                "Root -> Button component not found!",
                "Root -> Button not found.",
            ],
            LoggedAt(LogLevel.Error).Order(StringComparer.OrdinalIgnoreCase)
        );
    }

    [Fact]
    public void A_throttled_listener_ignores_quick_clicks_and_can_be_removed()
    {
        Button button = LayoutRect.Create("Ok").Owner.AddComponent<Button>();
        Lua.Globals.Set("button", button);
        Lua.Run("function act() note('run') end button.Clicked:AddIntervalListener(act, 10)");
        button.Clicked.Invoke();
        button.Clicked.Invoke();
        Assert.Equal("run", TakeNotes());
        StepSeconds(10.1f);
        button.Clicked.Invoke();
        Assert.Equal("run", TakeNotes());

        Lua.Run("button.Clicked:RemoveIntervalListener(act)");
        StepSeconds(10.1f);
        button.Clicked.Invoke();
        Assert.Equal("", TakeNotes());
    }

    [Theory]
    [InlineData("false", false)]
    [InlineData("0", true)]
    [InlineData("", false)]
    public void A_component_switches_its_object(string argument, bool active)
    {
        var target = new SceneObject();
        target.SetActive(!active);
        Lua.Globals.Set("transform", target.Transform);
        Lua.Run($"transform:SetActive({argument})");
        Assert.Equal(active, target.IsActive);
    }

    [Theory]
    [InlineData(-1, "click")]
    [InlineData(2, "press")]
    [InlineData(4, "")]
    public void A_script_sends_one_pointer_event(int kind, string heard)
    {
        SceneObject target = LayoutRect.Create("Fire").Owner;
        var handler = target.AddComponent<Handler>();
        target.AddComponent<Krin.UI.PressButton>();
        Krin.Script.Utility.ExecuteUIEvents(target, kind);
        Assert.Equal(heard, handler.Heard);
    }

    [Fact]
    public void A_number_becomes_a_table_of_bits()
    {
        Lua.Run(
            "for _, n in ipairs({ 5, 2^32, -1 }) do local bits = U.IntToBiteArray(n) note(bits[0], bits[1], bits[2], bits[31]) end"
        );
        Assert.Equal("1 0 1 0; 0 0 0 1; 1 1 1 0", TakeNotes());
    }

    [Fact]
    public void An_element_is_placed_over_a_world_object()
    {
        var camera = new SceneObject().AddComponent(new Camera { Orthographic = true, OrthographicSize = 6.4f });
        Transform hero = new SceneObject().Transform;
        hero.Position = new Vector3(1, 2, 5);
        var canvas = LayoutRect.Create("Canvas").Owner.AddComponent<Canvas>();
        LayoutRect marker = LayoutRect.Create("Marker", canvas.Transform);
        Step();

        Assert.True(Krin.Script.Utility.SyncPosUI(hero, camera, canvas, marker, new Vector2(0, 30)));
        Assert.Equal(0f, Vector2.Distance(new Vector2(100, 230), marker.AnchoredPosition), 0.01f);
    }

    [Fact]
    public void The_meter_counts_frames_in_half_seconds()
    {
        var counter = new SceneObject().AddComponent<global::Utility.FPSCounter>();
        StepSeconds(1.2f);
        for (int i = 0; i < 12; i++)
            Runtime.Step(0.11f);
        Assert.Equal((10u, 10u), (counter.currentFps, counter.GetMinFps()));
        Assert.InRange(counter.GetMaxFps(), 60u, 64u);
    }

    private sealed class Handler : Component, IPointerClick, IPointerDown
    {
        public string Heard { get; private set; } = "";

        public void OnPointerClick(PointerEvent pointer) => Heard += "click";

        public void OnPointerDown(PointerEvent pointer) => Heard += "press";
    }
}
