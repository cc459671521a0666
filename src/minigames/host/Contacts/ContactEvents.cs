namespace xq.MiniGameBase;

/// <summary>An event of one argument that scripts may declare for contact notices of their own.</summary>
public class PhysicsEvent<T> : EventList<T>;

/// <summary>An event of one argument that scripts may declare for collision notices of their own.</summary>
public class CollisionEvent<T> : EventList<T>;

/// <summary>The common ancestor that scripts may name for their own contact helpers.</summary>
public class PhysicsBase;
