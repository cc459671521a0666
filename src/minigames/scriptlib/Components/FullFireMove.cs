/*
 * Drives 2D bodies that run along their forward direction until they catch a trigger. The trigger
 * callbacks go through Catch, which keeps the first fitting collider in door and sets the velocity
 * towards it; the physics step lets go of a door whose object is inactive and otherwise runs
 * forward while door is empty. SingleMove2Target reuses this, but also catches on entry and steers
 * at every physics step. The base class clears door on enabling and disabling, unless triggers are
 * ignored.
 */
using DezeveRera.lib_Veldrin.Movers;

namespace DezeveRera.xqfullfire
{
    /// <summary>A 2D body that runs forward, and is steered at a trigger of its layer while inside it.</summary>
    public class SingleMove : TriggerSteered, ITriggerStay2D, ITriggerExit2D
    {
        private const string IgnoringTag = "Enemy";

        public Body2D? rigidbody;
        public Collider2D? door;

        protected override SceneObject? Caught
        {
            // Lets the base class see and clear the catch as a plain object, while door keeps the
            // collider.
            get => door?.Owner;
            set => door = value?.GetComponent<Collider2D>();
        }

        public void OnTriggerStay(Collider2D other) => Catch(other);

        public void OnTriggerExit(Collider2D other)
        {
            // Leaving some other trigger must not release the caught one.
            if (other == door)
                door = null;
        }

        protected void Catch(Collider2D other)
        {
            // MayCatch is true only while nothing is caught, so the first trigger wins; the check
            // after it then steers in the same call.
            if (MayCatch(other.Owner))
                door = other;
            if (door == other)
                SteerAtDoor();
        }

        protected void SteerAtDoor()
        {
            // The offset itself is the velocity, so the body slows as it nears: 3 units away it
            // moves at 3 a second, whatever speed says.
            if (rigidbody != null && door != null)
                rigidbody.Velocity = (door.Transform.Position - Transform.Position).AsVector2();
        }

        protected override void OnCreate()
        {
            rigidbody ??= GetComponent<Body2D>();
            s_triggerLayer = Layers.Number(DefaultTriggerLayer);
            ignoreTrigger = Owner.Tag == IgnoringTag;
        }

        protected override void OnPhysicsStep()
        {
            // Also sets isMove, so the body runs forward again even if that had been switched off.
            if (door != null && !door.Owner.IsActiveInTree)
                (door, isMove) = (null, true);
            if (isMove && door == null && rigidbody != null)
                rigidbody.Velocity = Transform.Forward.AsVector2() * speed;
        }
    }
}

namespace DezeveRera.lib_xqheroduel
{
    /// <summary>The 2D mover of another game: its layer is a setting, it catches on entering too, and keeps steering.</summary>
    public sealed class SingleMove2Target : xqfullfire.SingleMove, ITriggerEnter2D
    {
        public string triggerLayer = DefaultTriggerLayer;

        public Collider2D? target
        {
            get => door;
            set => door = value;
        }

        public void OnTriggerEnter(Collider2D other) => Catch(other);

        protected override void OnCreate()
        {
            rigidbody ??= GetComponent<Body2D>();
            // Leaves ignoreTrigger as it was set, where the base class would take it from the tag.
            s_triggerLayer = Layers.Number(triggerLayer);
        }

        protected override void OnPhysicsStep()
        {
            if (door != null && door.Owner.IsActiveInTree)
                SteerAtDoor();
            // Does not undo the steering, because the base step runs forward only while door is
            // null.
            base.OnPhysicsStep();
        }
    }
}
