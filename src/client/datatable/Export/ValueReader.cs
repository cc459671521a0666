/*
 * Pairs the chunk's read calls for a base type with the matching push onto the Lua stack. For
 * picks the pair by type id, and the record builder keeps the result and calls it for each record.
 * Numbers take one of two routes, as an int or as a double, depending on whether the type's range
 * fits an int. Both push methods leave one value on the stack, a plain value or a table.
 */
using static basetools.DataCenterLite.EN_DATATYPE_ID;

namespace basetools.DataCenterLite;

/// <summary>Reads values of one base type and pushes them: alone, or as a table with keys from 0.</summary>
internal abstract class ValueReader
{
    /// <summary>Null for a type that has no values.</summary>
    public static ValueReader? For(EN_DATATYPE_ID type) =>
        type switch
        {
            en_DATATYPE_INT8 => Whole(chunk => chunk.ReadINT8(), (chunk, length) => chunk.ReadINT8_Array(length)),
            en_DATATYPE_INT16 => Whole(chunk => chunk.ReadINT16(), (chunk, length) => chunk.ReadINT16_Array(length)),
            en_DATATYPE_INT32 => Whole(chunk => chunk.ReadINT32(), (chunk, length) => chunk.ReadINT32_Array(length)),
            en_DATATYPE_INT64 => Real(chunk => chunk.ReadINT64(), (chunk, length) => chunk.ReadINT64_Array(length)),
            en_DATATYPE_UINT8 => Whole(chunk => chunk.ReadUINT8(), (chunk, length) => chunk.ReadUINT8_Array(length)),
            en_DATATYPE_UINT16 => Whole(chunk => chunk.ReadUINT16(), (chunk, length) => chunk.ReadUINT16_Array(length)),
            en_DATATYPE_UINT32 => Real(chunk => chunk.ReadUINT32(), (chunk, length) => chunk.ReadUINT32_Array(length)),
            en_DATATYPE_UINT64 => Real(chunk => chunk.ReadUINT64(), (chunk, length) => chunk.ReadUINT64_Array(length)),
            en_DATATYPE_FLOAT => Real(chunk => chunk.ReadFLOAT(), (chunk, length) => chunk.ReadFLOAT_Array(length)),
            en_DATATYPE_DOUBLE => Real(chunk => chunk.ReadDOUBLE(), (chunk, length) => chunk.ReadDOUBLE_Array(length)),
            en_DATATYPE_STRING => new Of<string>(
                chunk => chunk.ReadSTRING(),
                (chunk, length) => chunk.ReadSTRING_Array(length),
                (lua, text) => lua.lua_pushstring(text)
            ),
            _ => null,
        };

    public abstract void PushValue(ILuaInstance lua, IDataChunk chunk);

    /// <returns>The number of elements.</returns>
    public abstract int PushArray(ILuaInstance lua, IDataChunk chunk, int length);

    /// <summary>
    /// Truncation would drop high bits, so this is only for types whose whole range fits an int: a
    /// uint16 of 65535 stays 65535.
    /// </summary>
    private static Of<T> Whole<T>(Func<IDataChunk, T> one, Func<IDataChunk, int, T[]> many)
        where T : INumber<T> => new(one, many, (lua, value) => lua.lua_pushnumber(int.CreateTruncating(value)));

    /// <summary>
    /// An unsigned 32-bit value may exceed an int: 4294967295 stays exact as a double but would
    /// turn into -1 as an int. 64-bit integers are exact only up to 2^53, so 9007199254740993
    /// arrives as 9007199254740992.
    /// </summary>
    private static Of<T> Real<T>(Func<IDataChunk, T> one, Func<IDataChunk, int, T[]> many)
        where T : INumber<T> => new(one, many, (lua, value) => lua.lua_pushnumber(double.CreateTruncating(value)));

    private sealed class Of<T>(
        Func<IDataChunk, T> readOne,
        Func<IDataChunk, int, T[]> readMany,
        Action<ILuaInstance, T> push
    ) : ValueReader
    {
        public override void PushValue(ILuaInstance lua, IDataChunk chunk) => push(lua, readOne(chunk));

        /// <summary>
        /// The length may be -1 for a dynamic array, so the loop and the result go by the array
        /// that was read. An empty one gives an empty table and 0.
        /// </summary>
        public override int PushArray(ILuaInstance lua, IDataChunk chunk, int length)
        {
            var values = readMany(chunk, length);
            lua.lua_createtable(values.Length, 0);
            for (int i = 0; i < values.Length; i++)
            {
                // Keys start at 0, unlike the record numbers, so Lua's length operator does not
                // count the first element: three values have the keys 0, 1 and 2 and a length of
                // 2.
                lua.lua_pushnumber(i);
                push(lua, values[i]);
                lua.lua_settable(-3);
            }
            return values.Length;
        }
    }
}
