/*
 * Fills the patch slots of sample types with Lua functions and checks that the replacement runs in
 * place of the C# method until the slot is set to nil. The slots belong to the type and not to an
 * instance, so each test clears what it fills.
 */
using Krin.Lua.Samples;

namespace Krin.Lua.Tests;

public class PatchSlotTests : ScriptTest
{
    [Fact]
    public void AFilledSlotReplacesOnlyItsOverloadUntilItIsCleared()
    {
        var till = new Till(10);
        Lua.Run("Till.__Makeup2_Add = function(self, amount, times) return self.Coins - amount * times end");
        // The patched overload gives 10 - 2 * 3 = 4 and leaves the coins alone, so the other one
        // still gives 11. Once cleared, the first adds again: 11 + 6 = 17.
        Assert.Equal((4, 11), (till.Add(2, 3), till.Add(1)));

        Lua.Run("Till.__Makeup2_Add = nil");
        Assert.Equal(17, till.Add(2, 3));
        Assert.Equal(0, till.Drain());
    }

    [Fact]
    public void APatchedConstructorKeepsItsFieldInitialisers()
    {
        Lua.Run("Till._c__Makeup0_ctor = function(self) self.Log = self.Log .. ' patched' end");
        var till = new Till(3);
        Lua.Run("Till._c__Makeup0_ctor = nil");

        Assert.Equal(("init patched", 3), (till.Log, till.Coins));
    }

    [Theory]
    [InlineData(
        "Till.__Makeup0_Sound",
        "function(self) return self:__Base_Sound() .. '!' end",
        "Till():Sound()",
        "...!"
    )]
    [InlineData("Till.__Makeup0_get_Coins", "function() return 99 end", "Till(1).Coins", "99")]
    [InlineData("Till.__Makeup0_Echo", "function(_, value) return value * 2 end", "Till():Echo(4)", "8")]
    [InlineData("S.Crate(Suit).__Makeup0_Take", "function() return 2 end", "S.Crate(Suit)():Take()", "Hearts")]
    [InlineData(
        "Till.__Makeup0_TryParse",
        "function(text, count) return true, count + #text, Native.System.Numerics.Vector2(1, 2) end",
        "Till.TryParse('abc', 4)",
        "true 7 <1, 2>"
    )]
    public void EveryKindOfMethodCanBePatched(string slot, string replacement, string use, string expected)
    {
        Lua.Run($"{slot} = {replacement}");
        var seen = Show($"return {use}");
        // The slot is cleared before the assertion, so a failed row does not leave its patch to
        // other tests.
        Lua.Run($"{slot} = nil");

        Assert.Equal(expected, seen);
    }
}
