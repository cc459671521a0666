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
        centre.AddListener(MessageType.EnergyChange, _ => throw new InvalidOperationException("handler broke"));
        centre.AddListener(MessageType.EnergyChange, message => heard.Add(message.Body));

        centre.SendMessage(MessageType.EnergyChange, 7);

        Assert.Equal([7], heard);
        Assert.Contains(TakeExceptions(), entry => entry.Message.Contains("handler broke"));
    }
}
