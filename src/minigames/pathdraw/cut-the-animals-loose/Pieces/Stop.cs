namespace ZevaVirizAdIvevuv;

/// <summary>A stop zone: it holds dogs back until every cat has come, and cats until every mouse has.</summary>
public sealed class Stop : Component, ITriggerEnter2D
{
    public float mouseNum;
    public float catNum;
    public bool catStand = true;
    public bool dogStand = true;

    /// <summary>The dogs this zone has stopped; one stays stopped until it touches the ground anew.</summary>
    public readonly List<Dog> held = [];

    protected override void OnCreate()
    {
        mouseNum = Scenes.FindAllWithTag(Tags.Mouse).Length;
        catNum = Scenes.FindAllWithTag(Tags.Cat).Length;
    }

    public void OnTriggerEnter(Collider2D other)
    {
        if (mouseNum == 0)
            catStand = false;
        var animal = (other.Body?.Owner ?? other.Owner).GetComponent<Animal>();
        switch (Tags.Of(other))
        {
            case Tags.Dog:
                if (dogStand && animal is Dog dog)
                {
                    dog.canMove = false;
                    held.Add(dog);
                }
                break;
            case Tags.Cat:
                if (--catNum == 0)
                    dogStand = false;
                if (catStand)
                    animal?.canMove = false;
                break;
            case Tags.Mouse:
                mouseNum--;
                break;
        }
    }
}
