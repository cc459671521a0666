/*
 * Covers how LuaData turns designers' values into text and back, and how it fills a script table
 * from them. Static conversions are tested as round trips and by exact text; failures must show in
 * the log as well as in the result. The table tests hand a LuaData to Lua as a global, call
 * InitLua to bind and fill the table, then SyncToLua to refresh single keys. Scripts report
 * through note, and TakeNotes returns what was noted since the last call.
 */
using Krin.Client.Tests.Script;

namespace Krin.MiniGames.ScriptLib.Tests;

/// <summary>The designer's values reach the script table as the types that the script declares.</summary>
public class LuaDataTests : ScriptHostTest
{
    /// <summary>
    /// The samples sit at awkward spots: a long beyond int range, a text holding the comma that
    /// separates vector components, fractions without a short decimal form, and an unsorted list
    /// that would expose a changed order.
    /// </summary>
    public static TheoryData<object> Values =>
        [
            1.25f,
            -3,
            1L << 40,
            0.1,
            true,
            "text, with a comma",
            new Vector3(1.25f, -2, 1e-3f),
            new Vector2(0.333333f, 7),
            new Vector4(1, 2, 3, 4.5f),
            new Vector3Int(1, -2, 3),
            new Vector2Int(4, 5),
            new Color(1, 0.5f, 1f / 3, 1),
            new Color32(255, 0, 128, 7),
            new List<int> { 3, 1, 2 },
        ];

    [Theory]
    [MemberData(nameof(Values))]
    public void Every_written_value_reads_back_as_its_own_type(object value)
    {
        // The type is passed in because the text does not name it; -3 could be read as an int, a
        // long or a float.
        object? read = LuaData.JsonToValue(LuaData.ValueToJson(value), value.GetType());
        Assert.IsType(value.GetType(), read);
        if (value is List<int> list)
            Assert.Equal(list, (List<int>)read!);
        else
            Assert.Equal(value, read);
    }

    /// <summary>
    /// Blanks around components and the case of a bool do not matter. A component too few for the
    /// type fails, and so does 256, which is beyond a byte.
    /// </summary>
    [Theory]
    [InlineData("(1.5, 2.00, 3)", typeof(Vector3), true)]
    [InlineData("( 1.5 ,2 )", typeof(Vector2), true)]
    [InlineData("(1.5, 2)", typeof(Vector3), false)]
    [InlineData("RGBA(256, 0, 0, 1)", typeof(Color32), false)]
    [InlineData("true", typeof(bool), true)]
    [InlineData("FALSE", typeof(bool), true)]
    public void Stored_texts_read_by_their_plain_form_or_fail_loudly(string text, Type type, bool reads)
    {
        if (reads)
            Assert.IsType(type, LuaData.JsonToValue(text, type));
        else
        {
            Assert.ThrowsAny<Exception>(() => LuaData.JsonToValue(text, type));
            // The log line has to end with the type and the offending text, so that the bad value
            // can be found among the stored ones.
            Assert.Contains(LoggedAt(LogLevel.Error), line => line.EndsWith($" : {type} : {text}"));
        }
    }

    [Fact]
    public void The_plain_forms_look_as_designers_know_them()
    {
        // Whole numbers keep one decimal in vectors, Color components get three and Color32 stays
        // in integers. A list has no plain form and is wrapped in an object under "obj".
        Assert.Equal("(1.0, 2.5, -3.0)", LuaData.ValueToJson(new Vector3(1, 2.5f, -3)));
        Assert.Equal("RGBA(1.000, 0.500, 0.000, 1.000)", LuaData.ValueToJson(new Color(1, 0.5f, 0, 1)));
        Assert.Equal("RGBA(255, 0, 128, 7)", LuaData.ValueToJson(new Color32(255, 0, 128, 7)));
        Assert.Equal("{\"obj\":[3,1]}", LuaData.ValueToJson(new List<int> { 3, 1 }));
        Assert.True(LuaData.V3ConvertFromString("(1, 2, 3)", out var v));
        Assert.Equal(new Vector3(1, 2, 3), v);
        Assert.False(LuaData.V2ConvertFromString("(1, x)", out var zero));
        // The first component, 1, was readable, yet a failed read gives back zero and not a
        // half-filled vector.
        Assert.Equal(Vector2.Zero, zero);
    }

    [Fact]
    public void Declared_values_are_written_into_the_table_and_synced_again()
    {
        var owner = new SceneObject("Thing");
        var target = new SceneObject("Target");
        var data = owner.AddComponent(
            new LuaData
            {
                SerializedValues =
                [
                    new() { key = "speed", jsonStr = "2.5" },
                    new() { key = "start", jsonStr = "(1.0, 2.0, 3.0)" },
                    new() { key = "undeclared", jsonStr = "1" },
                ],
                SerializedObjValues = [new() { key = "target", value = target }],
            }
        );
        // Only LuaData was added above, so the LuaMono must have come along with it.
        Assert.NotNull(owner.GetComponent<LuaMono>());
        Lua.Globals["data"] = data;
        // The script's _DefineList picks the keys and their types: "speed" becomes a Single and
        // "start" a Vector3. "undeclared" has a stored value but no declaration, so it stays nil.
        Lua.Run(
            """
            local S = Native.System
            t = { _DefineList = {
              { name = "speed", type = typeof(S.Single) },
              { name = "start", type = typeof(S.Numerics.Vector3) },
              { name = "target", type = typeof(Native.Krin.Engine.SceneObject) },
            } }
            data:InitLua(t)
            note(t.speed, t.start.Y, t.target.Name, t.undeclared)
            """
        );
        Assert.Equal("2.5 2 Target nil", TakeNotes());

        target.DestroyNow();
        // The script's own change to speed is overwritten with the stored 2.5, and the destroyed
        // target arrives as nil, not as a dead object.
        Lua.Run("t.speed = 0 data:SyncToLua('speed') data:SyncToLua('target') note(t.speed, t.target)");
        Assert.Equal("2.5 nil", TakeNotes());
    }

    [Fact]
    public void A_table_without_declarations_is_bound_and_left_alone()
    {
        var data = new SceneObject().AddComponent(
            new LuaData { SerializedValues = [new() { key = "a", jsonStr = "1" }] }
        );
        Lua.Globals["data"] = data;
        // InitLua still binds a table that has no _DefineList, so the later sync runs without an
        // error, but "a" has no declared type and is not written.
        Lua.Run("t = {} data:InitLua(t) data:SyncToLua('a') note(t.a)");
        Assert.Equal("nil", TakeNotes());
        Assert.Contains(LoggedAt(LogLevel.Info), line => line == "_DefineList null");
    }

    [Fact]
    public void Duplicate_keys_keep_the_last_value_where_the_first_stood()
    {
        var data = new SceneObject().AddComponent(
            new LuaData
            {
                SerializedValues =
                [
                    new() { key = "A", jsonStr = "1" },
                    new() { key = "B", jsonStr = "2" },
                    new() { key = "A", jsonStr = "3" },
                ],
            }
        );
        data.SerializedValuesRemoveSameKey();
        // The second A moves its 3 into the first A's place and its own record goes, so A=1, B=2,
        // A=3 ends as A=3, B=2.
        Assert.Equal(["A=3", "B=2"], data.SerializedValues.Select(record => $"{record.key}={record.jsonStr}"));
    }

    [Fact]
    public void A_value_type_without_an_envelope_is_logged_and_gives_nothing()
    {
        Assert.Null(LuaData.JsonToValue("{}", typeof(DateTime)));
        Assert.Contains(LoggedAt(LogLevel.Error), line => line.StartsWith("msut register System.DateTime"));
        // The dictionary is static and gains Probe on the first read, so this check holds only as
        // long as nothing has read a Probe earlier in the same process.
        Assert.False(LuaData.wrapTypeDict.ContainsKey(typeof(Probe)));
        Assert.Equal("x", ((Probe)LuaData.JsonToValue("{\"obj\":{\"name\":\"x\"}}", typeof(Probe))!).name);
        Assert.True(LuaData.wrapTypeDict.ContainsKey(typeof(Probe)));
    }

    [Fact]
    public void Reading_a_file_safely_answers_nothing_for_what_is_not_there()
    {
        string path = Path.Combine(Folder, "data.bin");
        File.WriteAllBytes(path, [1, 2, 3]);
        Assert.Equal([1, 2, 3], LuaDataLoader.SafeReadAllBytes(path));
        // File.ReadAllBytes would throw for a missing file and for an empty path; callers of the
        // safe form get null for both and must check for it.
        Assert.Null(LuaDataLoader.SafeReadAllBytes(Path.Combine(Folder, "missing")));
        Assert.Null(LuaDataLoader.SafeReadAllBytes(""));
    }

    public sealed class Probe
    {
        public string name = "";
    }
}
