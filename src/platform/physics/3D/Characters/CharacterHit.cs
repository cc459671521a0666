namespace Krin.Engine.Physics;

/// <summary>Something that a character bumped into. The normal points at the character.</summary>
public readonly record struct CharacterHit(Collider Collider, Vector3 Point, Vector3 Normal, Vector3 MoveDirection)
{
    public Body? Body => Collider.Body;
}

/// <summary>Hears, at the end of each move of the character on the same object, what that move ran into.</summary>
public interface ICharacterHit
{
    void OnCharacterHit(CharacterHit hit);
}

/// <summary>The sides on which a move was stopped.</summary>
[Flags]
public enum Blocked
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}
