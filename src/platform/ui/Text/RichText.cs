/*
 * Turns marked-up text into a flat list of styled characters in one pass. Read tries a tag at each
 * angle bracket; ReadTag changes the depths and stacks, which style the characters after it, or
 * adds a box. The instance keeps that state and the list between calls, so a caller must finish
 * with one result before reading again.
 */
using System.Globalization;
using System.Text;

namespace Krin.Engine.UI;

/// <summary>Reads bold, italic, size and colour tags and quad boxes. Anything else in angle brackets is text.</summary>
public sealed class RichText
{
    private const int ObjectReplacement = 0xFFFC;

    private readonly Stack<float> sizes = [];
    private readonly Stack<Color32> colors = [];
    private readonly List<StyledCharacter> characters = [];
    private int boldDepth;
    private int italicDepth;

    /// <summary>How many quads the text gives: one for each visible character and each box.</summary>
    public static int CountQuads(string text) =>
        new RichText().Read(text, new TextSettings()).Count(character => !character.IsBlank);

    /// <summary>The list is reused by the next call.</summary>
    internal List<StyledCharacter> Read(string text, in TextSettings settings)
    {
        characters.Clear();
        sizes.Clear();
        colors.Clear();
        // These base entries are never popped, so Peek works at any point in the text.
        sizes.Push(settings.Size);
        colors.Push(settings.Color);
        boldDepth = italicDepth = 0;

        for (int index = 0; index < text.Length; )
        {
            var rest = text.AsSpan(index);
            // ReadTag comes last because it changes state when it accepts a tag. An unclosed
            // bracket or an unknown tag falls through and is added as text.
            if (
                settings.RichText
                && rest[0] == '<'
                && rest.IndexOf('>') is > 0 and int end
                && ReadTag(rest[1..end], index)
            )
            {
                index += end + 1;
                continue;
            }
            // A lone surrogate decodes to the replacement character with length 1, so the loop
            // still advances.
            Rune.DecodeFromUtf16(rest, out var rune, out int length);
            var style =
                settings.Style | (boldDepth > 0 ? FontStyle.Bold : 0) | (italicDepth > 0 ? FontStyle.Italic : 0);
            characters.Add(new(index, rune.Value, sizes.Peek(), style, colors.Peek()));
            index += length;
        }
        return characters;
    }

    /// <summary>
    /// Returns false only when nothing was changed. Names match by exact case, so &lt;B&gt; stays
    /// text.
    /// </summary>
    private bool ReadTag(ReadOnlySpan<char> tag, int index)
    {
        switch (tag)
        {
            case "b":
                boldDepth++;
                break;
            case "i":
                italicDepth++;
                break;
            case "/b":
                // A stray closing tag must not go below zero, or it would cancel the next opening
                // one.
                boldDepth = Math.Max(0, boldDepth - 1);
                break;
            case "/i":
                italicDepth = Math.Max(0, italicDepth - 1);
                break;
            case "/size":
                Close(sizes);
                break;
            case "/color":
                Close(colors);
                break;
            case var _ when tag.StartsWith("size="):
                // An unreadable size pushes the current one again, so that the closing tag still
                // has its own entry to pop.
                sizes.Push(Number(tag["size=".Length..], sizes.Peek()));
                break;
            case var _ when tag.StartsWith("color="):
                OpenColor(tag["color=".Length..]);
                break;
            case var _ when tag.StartsWith("quad "):
                AddBox(tag, index);
                break;
            default:
                return false;
        }
        return true;
    }

    private static void Close<T>(Stack<T> values)
    {
        if (values.Count > 1)
            values.Pop();
    }

    private void OpenColor(ReadOnlySpan<char> value)
    {
        var color = colors.Peek();
        // Alphas multiply: a tag alpha of 0.5 inside text of alpha 128 gives about 0.25.
        if (Color.TryParse(value.Trim('"'), out var parsed))
        {
            // Coloured words fade together with the text around them.
            color = parsed with
            {
                A = parsed.A * color.A / 255f,
            };
        }
        colors.Push(color);
    }

    private void AddBox(ReadOnlySpan<char> tag, int index)
    {
        // The width is a multiple of the size: size=20 width=1.5 gives a box 30 wide. Without
        // them, the box is a square of the current size.
        float size = Number(Attribute(tag, " size="), sizes.Peek());
        float aspect = Number(Attribute(tag, " width="), 1);
        characters.Add(new(index, ObjectReplacement, size, FontStyle.Normal, colors.Peek(), size * aspect));
    }

    private static ReadOnlySpan<char> Attribute(ReadOnlySpan<char> tag, string key)
    {
        int start = tag.IndexOf(key);
        if (start < 0)
            return [];
        var value = tag[(start + key.Length)..];
        // Stopping at a slash lets a self-closing tag end straight after its last value.
        return value.IndexOfAny(' ', '/') is >= 0 and int end ? value[..end] : value;
    }

    /// <summary>
    /// Refusing negatives keeps a box's width at zero or more, which is what marks it as a box.
    /// </summary>
    private static float Number(ReadOnlySpan<char> text, float fallback) =>
        float.TryParse(text.Trim('"'), CultureInfo.InvariantCulture, out float value)
        && float.IsFinite(value)
        && value >= 0
            ? value
            : fallback;
}
