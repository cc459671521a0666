namespace ZevaVirizAdIvevuv;

/// <summary>
/// A stand that holds its own animal's place: it stops dogs, and cats of another kind, that are inside it and right
/// of that animal, and it goes when that animal touches it. It may follow another object sideways.
/// </summary>
public sealed class Stand : Component, ITriggerEnter2D, ITriggerStay2D
{
    private const float FollowOffset = 0.2f;

    public SceneObject? Animal;
    public SceneObject? follow;
    public Cat? cat;
    public Mouse? mouse;

    /// <summary>
    /// The animals this stand has stopped. One stays stopped until it lands anew, which nothing on a level's floor makes
    /// it do, so it stays stopped when the stand breaks too; the verdict reads them.
    /// </summary>
    public readonly List<Animal> held = [];

    protected override void OnCreate()
    {
        if (Animal?.Tag == Tags.Cat)
            cat = Animal.GetComponent<Cat>();
        else if (Animal?.Tag == Tags.Mouse)
            mouse = Animal.GetComponent<Mouse>();
    }

    protected override void OnFrame()
    {
        if (follow != null)
            Transform.Position = Transform.Position with { X = follow.Transform.Position.X + FollowOffset };
    }

    public void OnTriggerEnter(Collider2D other)
    {
        if (IsOwnAnimal(other))
            Breaks();
    }

    public void OnTriggerStay(Collider2D other)
    {
        if (IsOwnAnimal(other))
        {
            Breaks();
            return;
        }
        if (
            Animal == null
            || AnimalOf(other) is not { } animal
            || animal.Transform.Position.X <= Animal.Transform.Position.X
        )
            return;
        string tag = Tags.Of(other);
        if (tag == Tags.Dog || (tag == Tags.Cat && tag != Animal.Tag))
            Holds(animal);
    }

    private void Holds(Animal animal)
    {
        animal.canMove = false;
        if (!held.Contains(animal))
            held.Add(animal);
    }

    private void Breaks() => Owner.Destroy();

    private bool IsOwnAnimal(Collider2D other) => Animal != null && (other.Body?.Owner ?? other.Owner) == Animal;

    private static Animal? AnimalOf(Collider2D other) => (other.Body?.Owner ?? other.Owner).GetComponent<Animal>();
}
