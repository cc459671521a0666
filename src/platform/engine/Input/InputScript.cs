using System.Globalization;
using System.Text;

namespace Krin.Engine;

/// <summary>What one line of an <see cref="InputScript"/> does.</summary>
public enum InputAction
{
    Down,
    Move,
    Up,
    Key,
}

/// <summary>One line of an <see cref="InputScript"/>. Its pixel counts from the top left, as in a screenshot.</summary>
public readonly record struct InputLine(int Frame, InputAction Action, Vector2 Pixel = default, Key Key = Key.None)
{
    /// <summary>Turns a screen position into a screenshot's pixel, and back.</summary>
    public static Vector2 Flip(Vector2 point) => new(point.X, Screen.Height - point.Y);

    public void Feed(InputFeed feed)
    {
        if (Action != InputAction.Key)
            feed.MoveMouse(Flip(Pixel));
        var key = Action == InputAction.Key ? Key : Key.MouseLeft;
        if (Action is InputAction.Down or InputAction.Key)
            feed.Press(key);
        if (Action is InputAction.Up or InputAction.Key)
            feed.Release(key);
    }

    public override string ToString() =>
        $"{Frame} {Action.ToString().ToLowerInvariant()} {(Action == InputAction.Key ? Key : $"{Pixel.X} {Pixel.Y}")}";
}

/// <summary>Recorded input as text: lines of "FRAME down X Y", "FRAME move X Y", "FRAME up X Y" and "FRAME key NAME".</summary>
public static class InputScript
{
    /// <summary>Far beyond any line that a recording holds, and short enough that a file without line ends is refused early.</summary>
    public const int LongestLine = 1024;

    /// <summary>
    /// The largest recording that is read: over a million lines, hours of play with a move in every frame, and far from
    /// what the program's memory holds once it is parsed.
    /// </summary>
    public const long LargestFile = 16L << 20;

    private const char LineEnd = '\n';
    private const char CarriageReturn = '\r';

    /// <summary>Reads and parses a recording.</summary>
    /// <exception cref="FormatException">Names the first line that is wrong or too long.</exception>
    public static InputLine[] Read(string path)
    {
        using var reader = new StreamReader(path);
        return Parse(ReadLines(reader));
    }

    /// <summary>The lines of the text, each refused once it grows longer than <see cref="LongestLine"/>.</summary>
    public static IEnumerable<string> ReadLines(TextReader reader)
    {
        var line = new StringBuilder();
        for (int number = 1, next; (next = reader.Read()) >= 0; )
        {
            if (next == LineEnd)
            {
                yield return line.ToString().TrimEnd(CarriageReturn);
                line.Clear();
                number++;
            }
            else if (line.Length == LongestLine)
                throw new FormatException($"line {number} is longer than {LongestLine} characters");
            else
                line.Append((char)next);
        }
        if (line.Length > 0)
            yield return line.ToString().TrimEnd(CarriageReturn);
    }

    /// <summary>Blank lines and those that start with '#' are skipped.</summary>
    /// <exception cref="FormatException">Names the first line that is wrong.</exception>
    public static InputLine[] Parse(IEnumerable<string> lines) =>
        [
            .. lines
                .Select(
                    (text, index) =>
                        (Words: text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries), Number: index + 1)
                )
                .Where(line => line.Words is [[not '#', ..], ..])
                .Select(line =>
                    ParseLine(line.Words)
                    ?? throw new FormatException(
                        $"line {line.Number} is not 'FRAME down|move|up X Y' or 'FRAME key NAME'"
                    )
                )
                .OrderBy(line => line.Frame),
        ];

    private static InputLine? ParseLine(string[] words)
    {
        if (!int.TryParse(words[0], out int frame) || frame < 0)
            return null;
        return words switch
        {
            [_, "key", var name] when ParseKey(name) is { } key => new InputLine(frame, InputAction.Key, Key: key),
            [_, ("down" or "move" or "up") and var action, var left, var top]
                when ParsePixel(left) is { } x && ParsePixel(top) is { } y => new InputLine(
                frame,
                Enum.Parse<InputAction>(action, ignoreCase: true),
                new Vector2(x, y)
            ),
            _ => null,
        };
    }

    /// <summary>A plain number: "1,5" is no pixel, not fifteen.</summary>
    private static float? ParsePixel(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : null;

    /// <summary>One key by its name: "Escape,Enter" names two, which the enumeration would merge into one.</summary>
    private static Key? ParseKey(string name) =>
        name.ToLowerInvariant() switch
        {
            "back" or "esc" => Key.Escape,
            "return" => Key.Enter,
            [>= '0' and <= '9' and var digit] => Key.Digit0 + (digit - '0'),
            _ => char.IsAsciiLetter(name[0])
            && name.All(char.IsAsciiLetterOrDigit)
            && Enum.TryParse(name, ignoreCase: true, out Key key)
                ? key
                : null,
        };
}
