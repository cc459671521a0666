namespace LiveMoreLevel;

// Skills that the table names and that do nothing when chosen: only their row's id or line may mean something.

public sealed class Thor : Skill;

public sealed class Bleed : Skill;

public sealed class BloodMage : Skill;

public sealed class Cold : Skill;

public sealed class Freeze : Skill;

public sealed class Magician : Skill;

public sealed class Sidekick : Skill;
