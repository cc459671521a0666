/*
 * Checks that a Lua script can replace a method of a closed generic class and restore it. The
 * script builds the object, notes the answer while a function sits in the slot __Makeup0_ plus the
 * method's name, and after setting the slot to nil notes whether the first answer is back.
 */
using Krin.Client.Tests.Script;

namespace Krin.Client.Tests.Core;

public sealed class PatchSlotTests : ScriptHostTest
{
    [Theory]
    [InlineData("SafeDictionary(System.String, System.Int32)", "0", "ContainsKey('a')", "true")]
    [InlineData("ThreadQueue(System.String)", "", "Size()", "7")]
    [InlineData("FastList(System.String)", "", "RemoveAtSwap(0)", "'moved'")]
    public void A_script_fills_and_clears_the_slot_of_a_generic_core_class(
        string type,
        string arguments,
        string call,
        string answer
    )
    {
        string method = call.Split('(')[0];
        Lua.Run(
            $"""
            local System = Native.System
            local Class = Native.Krin.Base.{type}
            local object = Class({arguments})
            local function use() return tostring(select(2, pcall(function() return object:{call} end))) end
            local before = use()
            Class.__Makeup0_{method} = function() return {answer} end
            note(use())
            Class.__Makeup0_{method} = nil
            note(use() == before)
            """
        );

        Assert.Equal($"{answer.Trim('\'')}; true", TakeNotes());
    }
}
