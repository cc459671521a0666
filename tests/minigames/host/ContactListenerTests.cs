/*
 * Drops a physics ball through a trigger and logs each callback as a string in one list, so the
 * order of contacts can be checked. The second test runs no physics: it calls a listener by hand
 * after its owner is destroyed.
 */
using Krin.Engine.Physics;
using xq.MiniGameBase;

namespace Krin.MiniGames.Host.Tests;

/// <summary>Listeners hand real contacts to whoever registered, and forget them all when destroyed.</summary>
public class ContactListenerTests : EngineTest
{
    [Fact]
    public void A_body_falling_through_a_trigger_is_heard_entering_staying_and_leaving()
    {
        var trigger = new SceneObject("Trigger");
        trigger.AddComponent(new CircleCollider2D { Radius = 0.5f, IsTrigger = true });
        var ball = new SceneObject("Ball");
        // Starts clear of the trigger: the circles first touch at a centre height of 0.7, the sum
        // of their radii.
        ball.Transform.Position = new Vector3(0, 2, 0);
        ball.AddComponent(new Body2D());
        ball.AddComponent(new CircleCollider2D { Radius = 0.2f });

        var heard = new List<string>();
        TriggerEnter2DListener.Get(trigger).Register(other => heard.Add("enter " + other.Owner.Name));
        // Kept in a variable so that the same delegate can be handed to UnRegister later.
        Action<Collider2D> staying = other => heard.Add("stay");
        TriggerStay2DListener.Get(trigger).Register(staying);
        TriggerExit2DListener.Get(trigger).Register(other => heard.Add("exit " + other.Owner.Name));
        Assert.Same(TriggerExit2DListener.Get(trigger), TriggerExit2DListener.Get(trigger));

        StepUntil(() => heard.Contains("stay"));
        TriggerStay2DListener.Get(trigger).UnRegister(staying);
        StepUntil(() => heard.Contains("exit Ball"));
        Assert.Equal("enter Ball", heard[0]);
        Assert.Equal("exit Ball", heard[^1]);
        // A second "stay" would mean the callback outlived UnRegister.
        Assert.Single(heard, line => line == "stay");
    }

    [Fact]
    public void A_destroyed_listener_forgets_its_subscribers()
    {
        var owner = new SceneObject();
        int calls = 0;
        var listener = CollisionEnter2DListener.Get(owner);
        listener.Register(_ => calls++);
        owner.DestroyNow();
        // The null contact is harmless to the subscriber, which ignores its argument and would
        // only raise the count.
        listener.OnContactEnter(default!);
        Assert.Equal(0, calls);
    }
}
