/*
 * Checks how MessageCenter hands a message to its registered handlers and how TimeUtil writes a
 * duration. The two message tests build a centre on a bare scene object, with no game started,
 * register handlers first and then send, counting what is heard.
 */
using Krin.Testing;
using ZovoDeruzir;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

public sealed class MessageTests : EngineTest
{
    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_hear_the_message()
    {
        var centre = (MessageCenter)new SceneObject("Messages").AddComponent(typeof(MessageCenter));
        var heard = new List<object?>();
        centre.RegisterListener(MessageType.EnergyChange, _ => throw new InvalidOperationException("handler broke"));
        centre.RegisterListener(MessageType.EnergyChange, message => heard.Add(message.Body));

        centre.SendMessage(MessageType.EnergyChange, 7);

        Assert.Equal([7], heard);
        Assert.Contains(TakeExceptions(), entry => entry.Message.Contains("handler broke"));
    }

    [Fact]
    public void A_handler_runs_once_for_each_registration_it_still_has()
    {
        var centre = (MessageCenter)new SceneObject("Messages").AddComponent(typeof(MessageCenter));
        int heard = 0;
        // Kept in a variable so that the same delegate is registered twice and can be named again
        // for its removal.
        MessageCenter.messageDelHandle count = _ => heard++;
        centre.RegisterListener(MessageType.BuyUnit, count);
        centre.RegisterListener((int)MessageType.BuyUnit, count);

        // Two registrations give 2 calls, the removal takes away one of them, and the next send
        // adds 1, which makes 3. The sum only comes out if the enum and int overloads share one
        // key.
        centre.SendMessage(MessageType.BuyUnit, 1);
        centre.RemoveListener(MessageType.BuyUnit, count);
        centre.SendMessage((int)MessageType.BuyUnit, 2);
        centre.SendMessage(MessageType.EnemyDie);

        Assert.Equal(3, heard);
        Assert.False(centre.messageMap.ContainsKey((int)MessageType.EnemyDie));
    }

    /// <summary>
    /// 90000 seconds are 25 hours yet are written as "1: 0: 0": whole days drop out. Seconds are
    /// padded to two digits only below an hour.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(7, "07")]
    [InlineData(42, "42")]
    [InlineData(60, "1: 00")]
    [InlineData(125, "2: 05")]
    [InlineData(3600, "1: 0: 0")]
    [InlineData(3907, "1: 5: 7")]
    [InlineData(90000, "1: 0: 0")]
    public void A_duration_is_written_from_its_first_unit_that_is_not_zero(int seconds, string written) =>
        Assert.Equal(written, TimeUtil.ConvertSeconds(seconds));
}
