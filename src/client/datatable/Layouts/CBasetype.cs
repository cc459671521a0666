namespace basetools.DataCenterLite;

/// <summary>The base types. A layout made of fields has <see cref="en_DATATYPE_MAX"/>.</summary>
public enum EN_DATATYPE_ID
{
    en_DATATYPE_INT8,
    en_DATATYPE_INT16,
    en_DATATYPE_INT32,
    en_DATATYPE_INT64,
    en_DATATYPE_UINT8,
    en_DATATYPE_UINT16,
    en_DATATYPE_UINT32,
    en_DATATYPE_UINT64,
    en_DATATYPE_FLOAT,
    en_DATATYPE_DOUBLE,
    en_DATATYPE_DATA,
    en_DATATYPE_STRING,
    en_DATATYPE_MAX,
    en_DATATYPE_MIN = en_DATATYPE_INT8,
}

/// <summary>The names and sizes of the base types.</summary>
public static class CBasetype
{
    private static readonly (string InLayouts, string Shown, int Bytes)[] Types =
    [
        ("int8", "sbyte", 1),
        ("int16", "short", 2),
        ("int32", "int", 4),
        ("int64", "long", 8),
        ("uint8", "byte", 1),
        ("uint16", "ushort", 2),
        ("uint32", "uint", 4),
        ("uint64", "ulong", 8),
        ("float", "float", 4),
        ("double", "double", 8),
        ("data", "byte []", 1),
        ("string", "string", 4),
    ];

    /// <summary>The name by which layouts ask for it.</summary>
    public static string GetOrmTypeName(EN_DATATYPE_ID type) => Types[(int)type].InLayouts;

    public static string GetDisplayName(EN_DATATYPE_ID type) => Types[(int)type].Shown;

    /// <summary>The bytes of one value in a record; a string is there as an offset.</summary>
    public static int GetSize(EN_DATATYPE_ID type) => Types[(int)type].Bytes;
}
