namespace SingleGames;

/// <summary>Passes an animation event of a unit's model on to the unit, which has a method of the event's name.</summary>
public sealed class SendAnimationEvent : Component
{
    private const string UnitClass = "DezeveRera.ZovoDeruzir.BaseUnit";

    public void SendEvent(string eventName)
    {
        for (var place = Transform.Parent; place != null; place = place.Parent)
            if (place.Owner.Components.Any(component => component.GetType().FullName == UnitClass))
            {
                place.Owner.SendMessage(eventName);
                return;
            }
    }
}
