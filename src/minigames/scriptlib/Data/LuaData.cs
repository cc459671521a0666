using DezeveRera.RuvG;

namespace DezeveRera.lib_Veldrin;

/// <summary>
/// Values that the level designer set on a script-bound object. Given the object's script table, it writes each value
/// that the script declares in "_DefineList" into the table, read as the type that the script names.
/// </summary>
[Requires(typeof(LuaMono))]
public sealed class LuaData : Component
{
    public static readonly Type StringType = typeof(string);
    public static readonly Type BoolType = typeof(bool);
    public static readonly Type Int32Type = typeof(int);
    public static readonly Type Int64Type = typeof(long);
    public static readonly Type SingleType = typeof(float);
    public static readonly Type DoubleType = typeof(double);
    public static readonly Type V3Type = typeof(Vector3);
    public static readonly Type V2Type = typeof(Vector2);
    public static readonly Type V4Type = typeof(Vector4);
    public static readonly Type V3IntType = typeof(Vector3Int);
    public static readonly Type V2IntType = typeof(Vector2Int);
    public static readonly Type ColorType = typeof(Color);
    public static readonly Type Color32Type = typeof(Color32);

    private const string DefineList = "_DefineList";

    /// <summary>The envelope of each type that the designer may set; a class met later is added.</summary>
    public static readonly Dictionary<Type, Type> wrapTypeDict = new(
        new[]
        {
            Int32Type,
            Int64Type,
            SingleType,
            DoubleType,
            BoolType,
            StringType,
            V2Type,
            V3Type,
            V2IntType,
            V3IntType,
            ColorType,
            Color32Type,
            V4Type,
            typeof(Rect),
            typeof(Bounds),
            typeof(Gradient),
            typeof(List<int>),
            typeof(List<string>),
            typeof(List<Vector3>),
            typeof(List<Color>),
        }.Select(type => KeyValuePair.Create(type, WrapOf(type)))
    );

    public LuaMono? luaMono;
    public bool autoUpdate = true;
    public bool callEventOnInspectorChange;
    public string LuaScriptPath = "";
    public List<SerializedObjValue> SerializedObjValues = [];
    public List<SerializedValue> SerializedValues = [];

    [NotSaved]
    public LuaTable? luaInstance;

    [NotSaved]
    public Dictionary<string, Type>? infoDict;

    /// <summary>Binds the table and writes every declared value into it.</summary>
    /// <exception cref="System.Text.Json.JsonException">A value that is not of its declared type.</exception>
    public void InitLua(LuaTable luaInstance)
    {
        this.luaInstance = luaInstance;
        using var defines = luaInstance.Get<LuaTable>(DefineList);
        if (defines is null)
        {
            Log.Info($"{DefineList} null");
            return;
        }
        infoDict = Declarations(defines);
        foreach (var record in SerializedObjValues)
            if (infoDict.ContainsKey(record.key) && record.value != null)
                luaInstance[record.key] = record.value;
        foreach (var record in SerializedValues)
            if (infoDict.TryGetValue(record.key, out var type))
                luaInstance[record.key] = JsonToValue(record.jsonStr, type);
    }

    /// <summary>Writes the values of one key into the bound table again.</summary>
    public void SyncToLua(string key)
    {
        if (infoDict is null || luaInstance is null)
            return;
        foreach (var record in SerializedObjValues.Where(record => record.key == key))
            luaInstance[key] = record.value == null ? null : record.value;
        foreach (var record in SerializedValues.Where(record => record.key == key))
            if (infoDict.TryGetValue(key, out var type))
                luaInstance[key] = JsonToValue(record.jsonStr, type);
    }

    /// <summary>Keeps one record a key: the last one's value, where the first one stood.</summary>
    public void SerializedValuesRemoveSameKey()
    {
        var lastValues = CollectionPool<Dictionary<string, string>, KeyValuePair<string, string>>.Take();
        try
        {
            foreach (var record in SerializedValues)
                lastValues[record.key] = record.jsonStr;
            SerializedValues =
            [
                .. SerializedValues
                    .Select(record => record.key)
                    .Distinct()
                    .Select(key => new SerializedValue { key = key, jsonStr = lastValues[key] }),
            ];
        }
        finally
        {
            CollectionPool<Dictionary<string, string>, KeyValuePair<string, string>>.Give(lastValues);
        }
    }

    /// <summary>The designer's tools call it; a running game has nothing to do.</summary>
    public void InspectorAutoUpdate() { }

    public static string ValueToJson(object value) => ValueText.Write(value);

    /// <summary>The value of a text form, read as the declared type.</summary>
    /// <exception cref="System.Text.Json.JsonException">The text is neither that type's plain form nor its envelope.</exception>
    public static object? JsonToValue(string json, Type type)
    {
        var (wrap, registered) = EnvelopeOf(type);
        if (registered && wrap is not null)
        {
            if (type == StringType)
                return json;
            if (ValueText.TryRead(json, type, out var value))
                return value;
            try
            {
                return ValueText.ReadEnvelope(json, wrap);
            }
            catch (Exception failure)
            {
                Log.Error($"{failure.Message} : {type} : {json}");
                throw;
            }
        }
        if (wrap is null)
        {
            Log.Error($"msut register {type.FullName} in wrapTypeDict, because it is value type!");
            return null;
        }
        return ValueText.ReadEnvelope(json, wrap);
    }

    /// <summary>
    /// The type's envelope and whether it was registered before: a class type is registered with an envelope of its
    /// own on its first use, and a value type that is not registered has none.
    /// </summary>
    private static (Type? Wrap, bool Registered) EnvelopeOf(Type type) =>
        wrapTypeDict.TryGetValue(type, out var wrap) ? (wrap, true)
        : type.IsValueType ? (null, false)
        : (wrapTypeDict[type] = WrapOf(type), false);

    public static bool V3ConvertFromString(string? input, out Vector3 value) => ValueText.V3(input, out value);

    public static bool V2ConvertFromString(string? input, out Vector2 value) => ValueText.V2(input, out value);

    public static bool V3IntConvertFromString(string? input, out Vector3Int value) => ValueText.V3Int(input, out value);

    public static bool V2IntConvertFromString(string? input, out Vector2Int value) => ValueText.V2Int(input, out value);

    public static bool V4ConvertFromString(string? input, out Vector4 value) => ValueText.V4(input, out value);

    public static bool ColorConvertFromString(string? input, out Color value) => ValueText.Colour(input, out value);

    public static bool Color32ConvertFromString(string? input, out Color32 value) =>
        ValueText.Colour32(input, out value);

    protected override void OnCreate() => luaMono ??= GetComponent<LuaMono>();

    private static Type WrapOf(Type type) => typeof(ObjWrap<>).MakeGenericType(type);

    private static Dictionary<string, Type> Declarations(LuaTable defines)
    {
        var declared = new Dictionary<string, Type>();
        foreach (var (_, entry) in defines.Pairs<long, LuaTable>())
            using (entry)
                if (entry.Get<string>("name") is { } name && entry.Get<Type>("type") is { } type)
                    declared[name] = type;
        return declared;
    }
}
