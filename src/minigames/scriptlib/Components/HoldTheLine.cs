/*
 * Connects engine callbacks to script functions, with a small component that sets a trial frame
 * rate beside them. A script gets LuaPhysicsContainer or MonoUpdateHelper through its AddOrGet
 * method and then hands over its functions; until then, or after null is set, the callbacks do
 * nothing.
 */
using xq.MiniGameBase;

namespace DezeveRera.HoldTheLine.Script
{
    /// <summary>A script-bound object that also hears its 3D trigger and collision starts.</summary>
    public sealed class LuaPhysicsContainer : LuaContainer, ITriggerEnter, IContactEnter
    {
        /// <summary>
        /// One slot a kind of event: setting a function replaces the earlier one, also for other
        /// users of the same object.
        /// </summary>
        public LuaFunction? luaTriggerEnter;
        public LuaFunction? luaCollisionEnter;

        public static LuaPhysicsContainer AddOrGetPhysicsContainer(SceneObject go) =>
            go.GetComponent<LuaPhysicsContainer>() ?? go.AddComponent<LuaPhysicsContainer>();

        public void SetLuaTriggerEnter(LuaFunction? fn) => luaTriggerEnter = fn;

        public void SetCollisionEnter(LuaFunction? fn) => luaCollisionEnter = fn;

        public void OnTriggerEnter(Collider other) => luaTriggerEnter?.Invoke(other);

        public void OnContactEnter(Contact other) => luaCollisionEnter?.Invoke(other);
    }

    /// <summary>Calls a script function every frame with itself.</summary>
    public sealed class MonoUpdateHelper : Component
    {
        public LuaFunction? luaUpdate;

        /// <summary>
        /// Repeated calls give the same helper, so an object is not updated twice a frame.
        /// </summary>
        public static MonoUpdateHelper AddOrGetHelper(SceneObject go) =>
            go.GetComponent<MonoUpdateHelper>() ?? go.AddComponent<MonoUpdateHelper>();

        public void SetLuaUpdate(LuaFunction? fn) => luaUpdate = fn;

        /// <summary>
        /// Passes the helper itself, so one script function can serve many objects and tell them
        /// apart.
        /// </summary>
        protected override void OnFrame() => luaUpdate?.Invoke(this);
    }
}

namespace DezeveRera.HoldTheLine.Script.Runtime
{
    /// <summary>Tries the frame rate that the game plays at.</summary>
    public sealed class Tac_Test : Component
    {
        private const int TriedFrameRate = 45;

        protected override void OnFirstFrame()
        {
            // Moves to the top of the scene without shifting in the world, so it no longer shares
            // the fate of its former parent.
            Transform.SetParent(null, keepWorldPose: true);
            // Applies to the whole application, not just to this object.
            Application.TargetFrameRate = TriedFrameRate;
            Log.Info($"targetFrameRate={Application.TargetFrameRate}");
        }
    }
}
