/*
 * Swaps the crack sprite for the hole when an enemy or a sheep enters the trigger, and drops that
 * character towards the trap's position. OnCreate finds both sprites by child name, and Join
 * supplies the match that the death command works on.
 */
namespace ZazeZizOzido;

/// <summary>Cracked ground that opens under the first sheep or wolf to step on it, and stays open.</summary>
public sealed class TrapCrack : Component, ITriggerEnter, ISheepMatchPart
{
    public string _spriteNAME_Trap = "TrapHoleSprite";
    public string _spriteNAME_TrapCrack = "TrapCrackSprite";

    private SceneObject? _trap;
    private SceneObject? _trapCrack;
    private Body? _rigidbody;
    private SheepMatch? match;

    public void Join(SheepMatch match) => this.match = match;

    public void SpriteInit()
    {
        _trap = SceneLookup.FindChild(Transform, _spriteNAME_Trap)?.Owner;
        _trapCrack = SceneLookup.FindChild(Transform, _spriteNAME_TrapCrack)?.Owner;
    }

    public void SpriteChange()
    {
        _trap?.SetActive(true);
        _trapCrack?.SetActive(false);
    }

    public void OnTriggerEnter(Collider other)
    {
        var tag = other.Owner.Tag;
        if (tag != TagModel.TagEnemy && tag != TagModel.TagSheep)
            return;
        // Repeating the swap for a later arrival changes nothing, so no opened flag is kept.
        SpriteChange();
        other.Owner.GetComponent<Character>()?.DropIntoTrap(Transform.Position);
        // A sheep's fall is also reported to the match; an enemy just drops.
        if (tag == TagModel.TagSheep)
            new SheepDeadCommand(match, Sheep.TrappedText).Execute();
    }

    protected override void OnCreate()
    {
        _rigidbody = GetComponent<Body>();
        if (_rigidbody is { } body)
            (body.UseGravity, body.IsKinematic, body.Freeze) = (false, true, Freeze.All);
        SpriteInit();
    }
}
