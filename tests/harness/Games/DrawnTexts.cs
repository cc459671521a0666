namespace Krin.Testing.Games;

/// <summary>
/// What a person reads on the screen: the text of every label that a running canvas drew last, and of every text
/// standing in the scene. The English game shows no letter of another script.
/// </summary>
public static class DrawnTexts
{
    /// <summary>The scripts that an English screen never shows: CJK ideographs, kana and hangul.</summary>
    private static readonly (int First, int Last, string Script)[] OtherScripts =
    [
        (0x1100, 0x11FF, "hangul"),
        (0x2E80, 0x2FDF, "CJK ideographs"),
        (0x3040, 0x30FF, "kana"),
        (0x3130, 0x318F, "hangul"),
        (0x31F0, 0x31FF, "kana"),
        (0x3400, 0x4DBF, "CJK ideographs"),
        (0x4E00, 0x9FFF, "CJK ideographs"),
        (0xA960, 0xA97F, "hangul"),
        (0xAC00, 0xD7FF, "hangul"),
        (0xF900, 0xFAFF, "CJK ideographs"),
        (0xFF66, 0xFF9F, "kana"),
        (0xFFA0, 0xFFDC, "hangul"),
        (0x1B000, 0x1B16F, "kana"),
        (0x20000, 0x3134F, "CJK ideographs"),
    ];

    public static IEnumerable<string> All()
    {
        foreach (var root in Scenes.Roots)
        {
            foreach (var canvas in root.GetComponentsInChildren<Canvas>())
            {
                if (!canvas.IsRunning)
                    continue;
                foreach (var graphic in canvas.Graphics)
                    if (graphic is Label { IsRunning: true, Text: { Length: > 0 } text })
                        yield return text;
            }
            foreach (var text in root.GetComponentsInChildren<Text3D>())
                if (text is { IsRunning: true, Text.Length: > 0 })
                    yield return text.Text;
        }
    }

    /// <summary>Each drawn text that holds a letter of another script, with the script named.</summary>
    public static List<string> InOtherScripts() =>
        [
            .. All()
                .Distinct()
                .Select(text => (text, script: ScriptIn(text)))
                .Where(found => found.script is not null)
                .Select(found => $"\"{found.text}\" ({found.script})"),
        ];

    /// <summary>The first other script that the text holds a letter of, or none.</summary>
    public static string? ScriptIn(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        foreach (var (first, last, script) in OtherScripts)
            if (rune.Value >= first && rune.Value <= last)
                return script;
        return null;
    }

    /// <summary>Fails with the texts when any drawn text holds a letter of another script.</summary>
    public static void ShouldBeEnglish(string where)
    {
        var foreign = InOtherScripts();
        Assert.True(
            foreign.Count == 0,
            $"{where} shows another script than English:\n{string.Join("\n", foreign)}\n"
                + "Keep the literal as the Chinese entry of the game's language table and show its English entry."
        );
    }
}
