namespace xq.SlapDash;

/// <summary>Who a person on the road is, and what they do; read by the scripts.</summary>
public sealed class PersonTypeData : Component
{
    public enum PersonType
    {
        Man,
        Woman,
        PoliceMan,
        PoliceWoMan,
        White,
        Player,
        Other,
    }

    public enum PersonAction
    {
        stand,
        walking,
        run,
        other,
    }

    public PersonType personType;
    public PersonAction personAction;
}
