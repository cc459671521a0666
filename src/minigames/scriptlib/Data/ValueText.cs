/*
 * Turns designer-set values into text and back. Write picks the form by the value's runtime type;
 * TryRead takes the same plain types except string, which is its own text, and answers false for
 * the rest, whose text is meant for ReadEnvelope. Bracketed forms share one route each way: Parts
 * joins the components, Components cuts and parses them, and the public vector and colour readers
 * only supply the count, the parser and the constructor. Plain numbers use the invariant culture
 * both ways, so a decimal comma never clashes with the comma between components.
 */
using System.Globalization;
using System.Text.Json;

namespace DezeveRera.lib_Veldrin;

/// <summary>
/// The text forms of the values that a level designer sets: plain forms for numbers, vectors and colours, and a JSON
/// envelope for the rest. Every value written reads back as itself when read as the type it was written from.
/// </summary>
public static class ValueText
{
    /// <summary>
    /// Reading uses only its length, 5; Write gets the same text from RGBA and the bracket that
    /// Parts adds.
    /// </summary>
    private const string ColourPrefix = "RGBA(";
    private static readonly JsonSerializerOptions EnvelopeFormat = xq.JsonFormats.Fixed(new() { IncludeFields = true });

    /// <summary>
    /// The value must not be null, as the last arm asks it for its type. A type given its own arm
    /// here needs one in TryRead too, or its text cannot be read back there. The float 1 is written
    /// as 1 alone, as 1.0 in a vector and as 1.000 in a Color.
    /// </summary>
    public static string Write(object value) =>
        value switch
        {
            string text => text,
            bool flag => flag ? "True" : "False",
            float number => number.ToString(CultureInfo.InvariantCulture),
            double number => number.ToString(CultureInfo.InvariantCulture),
            int number => number.ToString(CultureInfo.InvariantCulture),
            long number => number.ToString(CultureInfo.InvariantCulture),
            Vector3 v => Parts(Decimal(v.X), Decimal(v.Y), Decimal(v.Z)),
            Vector2 v => Parts(Decimal(v.X), Decimal(v.Y)),
            Vector4 v => Parts(Decimal(v.X), Decimal(v.Y), Decimal(v.Z), Decimal(v.W)),
            Vector3Int v => Parts(Whole(v.X), Whole(v.Y), Whole(v.Z)),
            Vector2Int v => Parts(Whole(v.X), Whole(v.Y)),
            Color c => "RGBA" + Parts(Share(c.R), Share(c.G), Share(c.B), Share(c.A)),
            Color32 c => "RGBA" + Parts(Whole(c.R), Whole(c.G), Whole(c.B), Whole(c.A)),
            _ => WriteEnvelope(value),
        };

    /// <summary>Reads a plain form as the given type.</summary>
    /// <returns>False, and no value, when the text is not of that form or the type has none.</returns>
    public static bool TryRead(string text, Type type, out object? value)
    {
        // Set before the switch because the last arm assigns nothing. Types are matched exactly,
        // so an enum or a nullable int ends in that arm.
        value = null;
        bool read = type switch
        {
            _ when type == typeof(bool) => Read<bool>(text, TryFlag, out value),
            _ when type == typeof(float) => ReadNumber<float>(text, TryNumber, out value),
            _ when type == typeof(double) => ReadNumber<double>(text, double.TryParse, out value),
            _ when type == typeof(int) => ReadNumber<int>(text, int.TryParse, out value),
            _ when type == typeof(long) => ReadNumber<long>(text, long.TryParse, out value),
            _ when type == typeof(Vector3) => Read<Vector3>(text, V3, out value),
            _ when type == typeof(Vector2) => Read<Vector2>(text, V2, out value),
            _ when type == typeof(Vector4) => Read<Vector4>(text, V4, out value),
            _ when type == typeof(Vector3Int) => Read<Vector3Int>(text, V3Int, out value),
            _ when type == typeof(Vector2Int) => Read<Vector2Int>(text, V2Int, out value),
            _ when type == typeof(Color) => Read<Color>(text, Colour, out value),
            _ when type == typeof(Color32) => Read<Color32>(text, Colour32, out value),
            _ => false,
        };
        return read;
    }

    /// <exception cref="JsonException">The text is no envelope of that type.</exception>
    public static object? ReadEnvelope(string text, Type wrapType) =>
        (
            (IObjWrap?)JsonSerializer.Deserialize(text, wrapType, EnvelopeFormat)
            ?? throw new JsonException("The envelope is empty.")
        ).GetObj();

    /// <summary>
    /// The prefix of 1 is the opening bracket: (1.0, 2.5, -3.0) gives 1, 2.5 and -3.
    /// </summary>
    public static bool V3(string? input, out Vector3 value) =>
        Components<float, Vector3>(input, 1, 3, TryNumber, out value, p => new Vector3(p[0], p[1], p[2]));

    public static bool V2(string? input, out Vector2 value) =>
        Components<float, Vector2>(input, 1, 2, TryNumber, out value, p => new Vector2(p[0], p[1]));

    public static bool V4(string? input, out Vector4 value) =>
        Components<float, Vector4>(input, 1, 4, TryNumber, out value, p => new Vector4(p[0], p[1], p[2], p[3]));

    public static bool V3Int(string? input, out Vector3Int value) =>
        Components<int, Vector3Int>(input, 1, 3, int.TryParse, out value, p => new Vector3Int(p[0], p[1], p[2]));

    public static bool V2Int(string? input, out Vector2Int value) =>
        Components<int, Vector2Int>(input, 1, 2, int.TryParse, out value, p => new Vector2Int(p[0], p[1]));

    public static bool Colour(string? input, out Color value) =>
        Components<float, Color>(
            input,
            ColourPrefix.Length,
            4,
            TryNumber,
            out value,
            p => new Color(p[0], p[1], p[2], p[3])
        );

    /// <summary>
    /// Each part must fit a byte, so 256 or 0.5 fails the whole colour, where Colour would accept
    /// either.
    /// </summary>
    public static bool Colour32(string? input, out Color32 value) =>
        Components<byte, Color32>(
            input,
            ColourPrefix.Length,
            4,
            byte.TryParse,
            out value,
            p => new Color32(p[0], p[1], p[2], p[3])
        );

    /// <summary>
    /// Matches the TryParse overloads of the number types, so that they can be passed as they are.
    /// </summary>
    private delegate bool Parser<T>(string text, NumberStyles styles, IFormatProvider culture, out T value);

    private delegate bool TextReader<T>(string text, out T value);

    private static string WriteEnvelope(object value)
    {
        // The wrap is closed over the runtime type, so ReadEnvelope has to be given ObjWrap of
        // that same type.
        var wrap = (IObjWrap)Activator.CreateInstance(typeof(ObjWrap<>).MakeGenericType(value.GetType()))!;
        wrap.SetObj(value);
        // The concrete type is passed because serializing as IObjWrap would leave out the obj
        // field.
        return JsonSerializer.Serialize(wrap, wrap.GetType(), EnvelopeFormat);
    }

    private static bool Read<T>(string text, TextReader<T> reader, out object? value)
    {
        bool read = reader(text, out var typed);
        // A failed read gives null, not a boxed default such as 0.
        value = read ? typed : null;
        return read;
    }

    private static bool ReadNumber<T>(string text, Parser<T> parser, out object? value)
    {
        // Thousands separators are allowed only for a number standing alone: 1,000 reads as 1000
        // here, but inside brackets the comma splits cells.
        bool read = parser(
            text,
            NumberStyles.Float | NumberStyles.AllowThousands,
            CultureInfo.InvariantCulture,
            out var typed
        );
        value = read ? typed : null;
        return read;
    }

    /// <summary>
    /// Case does not matter to bool.TryParse, so both True and true are read; 1 is not.
    /// </summary>
    private static bool TryFlag(string text, out bool value) => bool.TryParse(text, out value);

    private static bool TryNumber(string text, NumberStyles styles, IFormatProvider culture, out float value) =>
        float.TryParse(text, styles, culture, out value);

    /// <summary>
    /// Reads exactly count components, all or none: a missing, surplus or unparsable one returns
    /// false and leaves value at its default.
    /// </summary>
    private static bool Components<TPart, TValue>(
        string? input,
        int prefix,
        int count,
        Parser<TPart> parse,
        out TValue value,
        Func<TPart[], TValue> build
    )
        where TValue : struct
    {
        var parts = new TPart[count];
        value = default;
        // The slice below drops prefix characters in front and one at the end, so anything shorter
        // than both together would make it throw.
        if (input is null || input.Length < prefix + 1)
            return false;
        // With a prefix of 1, (4, 5) becomes the cells 4 and 5; () becomes one empty cell and
        // fails on the count.
        string[] cells = input[prefix..^1].Split(',');
        if (cells.Length != count)
            return false;
        for (int i = 0; i < count; i++)
            if (!parse(cells[i].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out parts[i]))
                return false;
        value = build(parts);
        return true;
    }

    private static string Parts(params string[] parts) => $"({string.Join(", ", parts)})";

    /// <summary>As short as reads back exactly, with one decimal at least.</summary>
    private static string Decimal(float number) => AtLeast(number, 1);

    /// <summary>As short as reads back exactly, with three decimals at least.</summary>
    private static string Share(float number) => AtLeast(number, 3);

    /// <summary>
    /// Takes long so that int and byte components widen to it and share one method.
    /// </summary>
    private static string Whole(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Pads with zeros but never cuts digits: with three decimals 0.5 becomes 0.500, while 0.12345
    /// stays as it is.
    /// </summary>
    private static string AtLeast(float number, int decimals)
    {
        string shortest = number.ToString("R", CultureInfo.InvariantCulture);
        // An exponent form such as 1E-05 is kept, since a fixed count of decimals would round it
        // to zero.
        if (shortest.Contains('E'))
            return shortest;
        int point = shortest.IndexOf('.');
        int have = point < 0 ? 0 : shortest.Length - point - 1;
        return have >= decimals ? shortest : number.ToString("F" + decimals, CultureInfo.InvariantCulture);
    }
}
