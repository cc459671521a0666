/*
 * Runs short Lua chunks against C# sample types and compares what they return with an expected
 * text, in which several results stand side by side with a space between them. The theories cover
 * members, overloads, value types and collections; the single tests cover what needs a longer
 * story, such as listeners, interfaces, destroyed objects and coroutines.
 */
using Krin.Lua.Samples;

namespace Krin.Lua.Tests;

public class BindingTests : ScriptTest
{
    /// <summary>
    /// Some rows guard edges. 9007199254740993 is 2^53 + 1, which a Lua number cannot hold, so it
    /// must cross as a 64-bit integer. The string with a zero and a 255 byte must cross byte for
    /// byte. A nil argument takes the parameter's default, as in Greet, and out values follow the
    /// result, as in Halve. An array can fill a variable argument list: 1 + 5 + 6 gives 12.
    /// </summary>
    [Theory]
    [InlineData(
        "local g = Gadget('g') g.Speed = 2.5 return g.Name, g.Speed, Gadget().Name, g[3]",
        "g 2.5 plain item 3"
    )]
    [InlineData("Gadget.Made = 8 return Gadget.Made, Gadget.Trump, Gadget.Spring().Turns", "8 Hearts 9")]
    [InlineData("return Gadget.Greet('a'), Gadget.Greet('b', nil, 'Clubs')", "a 2 Hearts b 2 Clubs")]
    [InlineData("return Gadget.Sum(1), Gadget.Sum(1, 2, 3), Gadget.Sum(1, Gadget().Numbers:ToArray())", "1 6 12")]
    [InlineData("return Gadget.Halve(7)", "true 3 1")]
    [InlineData("return Gadget.Next(9007199254740993LL), Gadget.Next(4)", "9007199254740994LL 5")]
    [InlineData("return Gadget.Largest()", "18446744073709551615ULL")]
    [InlineData(@"return Gadget.Reverse('a\0\255') == '\255\0a', Gadget('狼').Name", "true 狼")]
    [InlineData("return Gadget.NameOf(typeof(S.Wolf)), Gadget.First(Gadget().Numbers)", "Wolf 5")]
    [InlineData("return Gadget('hey'):Shout('!'), Gadget():Faster():Faster().Speed", "hey! 2")]
    [InlineData("local steps = Gadget.Steps() return steps:MoveNext(), steps.Current", "true 4")]
    [InlineData("return Native.System.Text.RegularExpressions.Regex.IsMatch('abc', 'b+')", "true")]
    public void MembersOfEveryKindAreReachable(string chunk, string expected) => Assert.Equal(expected, Show(chunk));

    /// <summary>
    /// A whole number picks int only while it fits: 2^40 is beyond Int32 and goes to float. A
    /// string stays a string although Greet accepts one for an enum. A table is judged by its
    /// elements, and a value with no overload of its own falls to object.
    /// </summary>
    [Theory]
    [InlineData("3", "int")]
    [InlineData("3.5", "float")]
    [InlineData("2^40", "float")]
    [InlineData("'Hearts'", "string")]
    [InlineData("Suit.Hearts", "suit")]
    [InlineData("S.Animal()", "animal")]
    [InlineData("S.Wolf()", "wolf")]
    [InlineData("true", "object")]
    [InlineData("{ 1 }", "ints")]
    [InlineData("{ 'a' }", "strings")]
    public void OverloadsAreChosenByArgumentType(string argument, string expected) =>
        Assert.Equal(expected, Show($"return Gadget.Pick({argument})"));

    /// <summary>
    /// Lua looks up table keys without metamethods, so Suit.Hearts and the value of Gadget.Trump
    /// must be the same raw key. A struct is read as a copy: setting p.X leaves the gadget at 0
    /// until p is assigned back. The rotated X is rounded because it may come out slightly off 1.
    /// </summary>
    [Theory]
    [InlineData(
        "return Sides.Left + Sides.Right, Suit(2), Suit.Hearts == 2, Suit.Clubs < Suit.Hearts",
        "Left, Right Hearts true true"
    )]
    [InlineData("return ({ [Suit.Hearts] = 'found' })[Gadget.Trump]", "found")]
    [InlineData("return (Vector3(1, 2, 3) * 2 - Vector3.One).Z, (2 * -Vector3.Up).Y, Vector3().X", "5 -2 0")]
    [InlineData(
        "return Vector3(0, 1, 0) == Vector3.Up, Vector3.Up == nil, Vector3(3, 0, 0).Normalized.X",
        "true false 1"
    )]
    [InlineData(
        "return math.floor((Quaternion.Euler(0, 90, 0) * Vector3.Forward).X + 0.5), Vector3.One:WithY(7).Y",
        "1 7"
    )]
    [InlineData(
        "local g = Gadget() local p = g.Position p.X = 4 local before = g.Position.X g.Position = p return before, g.Position.X",
        "0 4"
    )]
    public void EnumsAndStructsBehaveAsValues(string chunk, string expected) => Assert.Equal(expected, Show(chunk));

    /// <summary>
    /// C# collections keep their own indices, so lists start at 0 in reads and in pairs: the walk
    /// gives 0 and 5, 1 and 6, then a and 1.5. An absent dictionary key reads as nil. Calling the
    /// generic List with a type closes it, and the second call makes the list.
    /// </summary>
    [Theory]
    [InlineData("g.Numbers[1] = 7 g.Words[0] = 'z' return #g.Numbers, g.Numbers[1], g.Words[0], #g.Words", "2 7 z 2")]
    [InlineData(
        "g.Weights.b = 2 return g.Weights.a, g.Weights['b'], g.Weights.c, g.Weights:TryGetValue('a')",
        "1.5 2 nil true 1.5"
    )]
    [InlineData("g.Numbers = { 1, 2, 3 } g.Weights = { k = 4 } return g.Numbers.Count, g.Weights.k", "3 4")]
    [InlineData(
        "local s = '' for k, v in pairs(g.Numbers) do s = s .. k .. v end for k, v in pairs(g.Weights) do s = s .. k .. v end return s",
        "0516a1.5"
    )]
    [InlineData(
        "local list = Native.System.Collections.Generic.List(S.Wolf)() list:Add(S.Wolf()) return list[0]:Sound()",
        "howl"
    )]
    public void CollectionsCanBeReadWrittenAndWalked(string chunk, string expected) =>
        Assert.Equal(expected, Show("local g = Gadget() " + chunk));

    [Fact]
    public void AListenerCanBeRemovedAgain()
    {
        // Removal works only if the same Lua function is recognised as the same listener, and the
        // two collections in between try to make the binding forget it. After a is removed b alone
        // is left, so the delegate compares equal to b, and taking b away leaves nil.
        var heard = Show(
            """
            local g, heard = Gadget(), {}
            local function a(value) heard[#heard + 1] = "a" .. value end
            local function b(value) heard[#heard + 1] = "b" .. value end
            g:add_Rang(a) g:add_Rang(b) g:Ring("1")
            collectgarbage() Native.System.GC.Collect()
            g:remove_Rang(a) g:Ring("2")
            g.Changed = g.Changed + a
            g.Changed = g.Changed + b
            g.Changed(3)
            g.Changed = g.Changed - a
            g.Changed(4)
            return table.concat(heard, ","), g.Changed == b, g.Changed - b
            """
        );
        Assert.Equal("a1,b1,b2,a3,b3,b4 true nil", heard);
    }

    /// <summary>
    /// The function's first result becomes the delegate's return value, 3 + 5 = 8 for example, and
    /// the further ones fill its ref and out parameters in order.
    /// </summary>
    [Fact]
    public void AFunctionAnswersTheRefAndOutValuesOfADelegate() =>
        Assert.Equal("8 5 x", Show("return Gadget.Split(function(whole, carry) return whole + carry, 5, 'x' end)"));

    [Fact]
    public void ATableStandsBehindAnInterface()
    {
        // The second result of Open fills the out title. Level is a plain field of the table, so
        // the 4 stored by the script becomes 5 through the C# property.
        Lua.Run(
            "game = { Open = function(self, level, report) self.Level = level report('up') return true, 'Maze' end }"
        );
        var game = Lua.Globals.Get<IGame>("game")!;
        string? reported = null;

        Assert.True(game.Open(4, message => reported = message, out var title));
        game.Level++;

        Assert.Equal(("up", "Maze", 5), (reported, title, game.Level));
        // A missing function is reported when it is called, not when the table is taken as the
        // interface.
        Assert.Contains("no function 'Close'", Assert.Throws<LuaException>(game.Close).Message);
        // Handed back to Lua, the interface must turn into the original table and not into a
        // wrapper around it.
        Lua.Globals["again"] = game;
        Assert.Equal("true", Show("return rawequal(game, again)"));
    }

    [Fact]
    public void ADestroyedObjectIsAbsentButStillReadable()
    {
        // Lua keeps its reference after the destruction, so comparison with nil must answer true
        // for a value that is not nil. Read again through the gadget, the object arrives as a real
        // nil.
        var seen = Show(
            """
            local g, object = Gadget(), Native.Krin.Engine.SceneObject("Crate")
            g.Anything = object
            local same, absent = rawequal(g.Anything, object), object == nil
            object:DestroyNow()
            return same, absent, object == nil, type(g.Anything), object.Name
            """
        );
        Assert.Equal("true false true nil Crate", seen);
    }

    [Fact]
    public void CallsWorkInsideCoroutines()
    {
        // The first resume yields 3. The second runs a coroutine inside a native call, which gives
        // 9, and then fails to yield across such a call, hence false. The worker is collected
        // before Ring, so a listener added inside a coroutine must outlive it to append the '!'.
        var seen = Show(
            """
            local g, inner = Gadget(), nil
            local worker = coroutine.wrap(function()
              coroutine.yield(Gadget.Sum(1, 2))
              Gadget.Run(function() inner = coroutine.wrap(function() return Gadget.Sum(4, 5) end)() end)
              g:add_Rang(function(tone) inner = inner .. tone end)
              return (pcall(Gadget.Run, coroutine.yield))
            end)
            local first, second = worker(), worker()
            worker = nil
            collectgarbage()
            g:Ring("!")
            return first, second, inner
            """
        );
        Assert.Equal("3 false 9!", seen);
    }
}
