namespace ThiefPuzzleEnter
{
    /// <summary>The player's score, one for the game.</summary>
    public sealed class ScoreRecord : xq.Singleton<ScoreRecord>
    {
        public int nowScore;
    }
}

namespace ThiefPuzzleEnter.Enums
{
    /// <summary>A guard's stats as the game's tables would give them; the levels' guards do not read them.</summary>
    public sealed class EnemyPropItem
    {
        private const float DefaultVisionAngle = 35;
        private const float DefaultVisionRange = 1.2f;

        public int enemyID;
        public int enemyType;
        public int atk;
        public float hp;
        public int region;
        public int reward;
        public float vision_angle = DefaultVisionAngle;
        public float vision_range = DefaultVisionRange;
    }
}
