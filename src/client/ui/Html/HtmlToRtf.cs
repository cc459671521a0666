/*
 * Converts markup in two stages: the inherited parse builds a tree, then to_richtext,
 * tag_to_richtext and content_to_rt call each other to walk it and join the strings. Each opening
 * method for font and span has a closing partner that reads the same attributes again, so a change
 * to one must be matched in the other. A syntax error throws before any conversion, while unknown
 * tags, attributes, styles and entities only log a warning through Report.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Krin.Engine.Rendering;

namespace Krin.Script;

/// <summary>Turns a small subset of HTML into the rich text of a label. What it does not know it reports and drops.</summary>
[Patchable]
public sealed partial class HtmlToRtf : HtmlParser
{
    /// <summary>
    /// The base for percentages and the fallback for unknown units, equal to the medium keyword in
    /// font_size.
    /// </summary>
    private const int MediumSize = 35;
    /// <summary>
    /// The result for step 3. rt_size adds 2.5 for each step above it, so 5 gives 39, and a value
    /// that is no integer gives 34.
    /// </summary>
    private const float DefaultFontTagSize = 34;

    /// <summary>
    /// Created on first use and then shared, so each parse overwrites the position and token text
    /// of the one before.
    /// </summary>
    public static HtmlToRtf Instance => field ??= new HtmlToRtf();

    /// <exception cref="FormatException">The text has a syntax error.</exception>
    public string to_richtext(string html) =>
        content_to_rt(
            (parse(html) ?? throw new FormatException($"Bad HTML at line {mLineNo}, column {mLinePos}.")).content
        );

    /// <summary>
    /// Text passes through unchanged. A null or a whole HtmlBody falls to the last case and yields
    /// an empty string; pass a body's content to content_to_rt instead.
    /// </summary>
    public string to_richtext(HtmlItem item) =>
        item switch
        {
            HtmlTag tag => tag_to_richtext(tag),
            HtmlContent run => run.content,
            HtmlSymbol entity => symbol_to_string(entity.symbol),
            _ => Report("Invalid html style."),
        };

    public string content_to_rt(List<HtmlItem>? items)
    {
        // Nested tags recurse through here, so a tree that is too deep throws an exception that
        // can be caught instead of overflowing the stack.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        return items == null ? "" : string.Concat(items.Select(to_richtext));
    }

    /// <summary>
    /// A paragraph starts a line only if text or an entity comes before its first nested paragraph.
    /// One that holds just another paragraph with text therefore gives one line break, from the
    /// inner one. The del tag and unknown tags lose their children as well.
    /// </summary>
    public string tag_to_richtext(HtmlTag tag) =>
        tag.ident switch
        {
            "font" => rt_font(tag) + content_to_rt(tag.content) + rt_font_close(tag),
            "span" => rt_span(tag) + content_to_rt(tag.content) + rt_span_close(tag),
            "p" => (checkHaveContent(tag, true) ? "\n" : "") + content_to_rt(tag.content),
            "b" or "strong" => $"<b>{content_to_rt(tag.content)}</b>",
            "i" or "em" => $"<i>{content_to_rt(tag.content)}</i>",
            "br" => "\n",
            "del" => "",
            _ => Report($"Invalid html tag : {tag.ident}"),
        };

    /// <summary>
    /// Opens in the order in which the attributes were written: color red and size 5 give a color
    /// tag, then a size tag of 39.
    /// </summary>
    public string rt_font(HtmlTag tag) =>
        string.Concat(
            Attributes(
                tag,
                (name, value) =>
                    name switch
                    {
                        "color" => rt_color(value),
                        "size" => rt_size(value),
                        _ => ReportFontAttribute(name),
                    }
            )
        );

    /// <summary>
    /// Reversed, so that the tags nest: what rt_font opened last closes first.
    /// </summary>
    public string rt_font_close(HtmlTag tag) =>
        string.Concat(
            Attributes(tag, (name, _) => name is "color" or "size" ? $"</{name}>" : ReportFontAttribute(name)).Reverse()
        );

    public string rt_span(HtmlTag tag) =>
        string.Concat(
            Attributes(
                tag,
                (name, value) => name == "style" ? rt_span_style(value) : Report("Invalid span attribute : " + name)
            )
        );

    /// <summary>
    /// No reversal is needed across attributes: only style yields text, and the parser throws on a
    /// repeated one.
    /// </summary>
    public string rt_span_close(HtmlTag tag) =>
        string.Concat(Attributes(tag, (name, value) => name == "style" ? rt_span_style_close(value) : ""));

    /// <summary>
    /// The style font-size:20px;color:red opens size 40, then the color red; rt_span_style_close
    /// ends them in reverse.
    /// </summary>
    public string rt_span_style(string style) =>
        string.Concat(
            Entries(style)
                .Select(entry =>
                    entry.Key switch
                    {
                        "font-size" => $"<size={font_size(entry.Value)}>",
                        "color" => rt_color(font_color(entry.Value)),
                        _ => Report($"Span style \"{entry.Key}\" is not support."),
                    }
                )
        );

    /// <summary>
    /// Unknown keys are passed over silently, as rt_span_style reports them.
    /// </summary>
    public string rt_span_style_close(string style) =>
        string.Concat(
            Entries(style)
                .Reverse()
                .Select(entry =>
                    entry.Key switch
                    {
                        "font-size" => "</size>",
                        "color" => "</color>",
                        _ => "",
                    }
                )
        );

    public string rt_color(string value) => $"<color={value}>";

    /// <summary>A font tag counts sizes in steps, with 3 as the default.</summary>
    public string rt_size(string value) =>
        $"<size={(int.TryParse(value, out int step) ? (step - 3f) * 2.5f : 0) + DefaultFontTagSize}>";

    /// <summary>Reads the entry at a position and returns the position after it. The key is empty when none is left.</summary>
    public int style_pop(string style, int pos, out string key, out string value)
    {
        // The last entry needs no semicolon; it runs to the end of the style.
        int end = style.IndexOf(';', pos) is >= 0 and int semicolon ? semicolon : style.Length;
        // The search stops at the end of this entry, so a colon of a later entry is not taken for
        // its own.
        int colon = style.IndexOf(':', pos, end - pos);
        (key, value) = colon < 0 ? ("", "") : (style[pos..colon], style[(colon + 1)..end]);
        // Capped at the length, which keeps the result a valid start for the next IndexOf. In
        // color:red;font-size:20px the calls return 10, then 24, and the third finds an empty key.
        return colon < 0 ? style.Length : Math.Min(end + 1, style.Length);
    }

    public string font_size(string value) =>
        (value = value.Trim()) switch
        {
            "xx-small" => "15",
            "x-small" => "20",
            "smaller" => "25",
            "small" => "30",
            "medium" => "35",
            "large" => "40",
            "larger" => "45",
            "x-large" => "50",
            "xx-large" => "55",
            _ => NumericSize(value),
        };

    /// <summary>
    /// An rgb value becomes hexadecimal, while a name or a value with a hash sign passes as it is.
    /// A doubled prefix is also accepted: style_pop splits color:color:red at its first colon, and
    /// the prefix left in the value is cut off here.
    /// </summary>
    public string font_color(string value)
    {
        value = value.Trim();
        if (value.Length > 3 && value.StartsWith("rgb", StringComparison.Ordinal))
            return HexOf(value) ?? Report($"color value \"{value}\" syntex error");
        if (value.StartsWith('#') || !value.Contains(':'))
            return value;
        const string Prefix = "color:";
        return value.StartsWith(Prefix, StringComparison.Ordinal)
            ? value[Prefix.Length..]
            : Report($"coloe value \"{value}\" syntex error.");
    }

    public string symbol_to_string(string name) =>
        name switch
        {
            "amp" => "&",
            "lt" => "<",
            "gt" => ">",
            "quot" => "\"",
            "nbsp" or "ensp" or "emsp" => " ",
            _ => Report("invalid symbol :" + name),
        };

    /// <summary>
    /// Splits the value after its leading digits and scales by the unit: 3 gives 35, 12px gives 24,
    /// and 50% gives 17 because the division truncates. The products are computed as long, so large
    /// numbers do not overflow an int. With another unit, as in 2em, the number is ignored and 35
    /// is used.
    /// </summary>
    private static string NumericSize(string value)
    {
        string unit = value.TrimStart("0123456789".ToCharArray());
        string digits = value[..^unit.Length];
        return unit switch
        {
            "" => $"{5L * int.Parse(digits) + 20}",
            "px" => int.TryParse(digits, out int pixels) ? $"{2L * pixels}" : digits,
            "%" => $"{(long)int.Parse(digits) * MediumSize / 100}",
            _ => Report($"size unit \"{unit}\" is not support.") + MediumSize,
        };
    }

    private static string? HexOf(string rgb)
    {
        // Without a match the groups are empty, so TryParse fails just as it does for a channel
        // above 255, and the result is null. The channels 255,128,0 give #ff8000.
        var groups = Rgb().Match(rgb).Groups;
        return
            byte.TryParse(groups[1].Value, out byte red)
            && byte.TryParse(groups[2].Value, out byte green)
            && byte.TryParse(groups[3].Value, out byte blue)
            ? $"#{red:x02}{green:x02}{blue:x02}"
            : null;
    }

    /// <summary>
    /// The gaps allow the same characters as IsGap in the lexer. The pattern is not tied to the
    /// end, so text after the closing bracket is ignored.
    /// </summary>
    [GeneratedRegex(
        @"^rgb[\p{Cc}\p{Z}]*\((?:[\p{Cc}\p{Z}]*([0-9]+)[\p{Cc}\p{Z}]*),(?:[\p{Cc}\p{Z}]*([0-9]+)[\p{Cc}\p{Z}]*),(?:[\p{Cc}\p{Z}]*([0-9]+)[\p{Cc}\p{Z}]*)\)"
    )]
    private static partial Regex Rgb();

    private static IEnumerable<string> Attributes(HtmlTag tag, Func<string, string, string> convert) =>
        tag.attributes?.Select(attribute => convert(attribute.Key, attribute.Value)) ?? [];

    /// <summary>
    /// Stops at the first empty key, which style_pop gives at the end and for an entry without a
    /// colon.
    /// </summary>
    private IEnumerable<(string Key, string Value)> Entries(string style)
    {
        for (int position = 0; ; )
        {
            position = style_pop(style, position, out string key, out string value);
            if (key == "")
                yield break;
            yield return (key, value);
        }
    }

    private static string ReportFontAttribute(string name) => Report($"Invalid font attribute : {name}");

    /// <summary>Prints a line about something unknown, which converts to nothing.</summary>
    private static string Report(string line)
    {
        Log.Warning(line);
        return "";
    }
}
