/*
 * Builds the object that holds the game's sound sources. Build makes one AudioManager and a table
 * of names, clips and setters; each row becomes a child with its own source, which the setter
 * stores in the manager's matching field. The manager and the children are joined at the end.
 */
namespace Krin.Content.CutThroughToTheCastle;

/// <summary>The game's sounds, a source for each.</summary>
internal static class Audio
{
    public static Template Build()
    {
        var audio = new AudioManager();
        // The setters capture the manager made above. A new sound needs both a field there and a
        // row here, since nothing else in this method fills the fields.
        var sources = new (string Name, SoundClip Clip, Action<SoundSource> Keep)[]
        {
            ("hitNormal", Sounds.Hit, source => audio.hitNormal = source),
            ("hitBoss", Sounds.Clang, source => audio.hitBoss = source),
            ("jump", Sounds.Jump, source => audio.jump = source),
            ("skillStart", Sounds.PowerUp, source => audio.skillStart = source),
            ("daJian", Sounds.Whoosh, source => audio.daJian = source),
            ("sucess", Sounds.Win, source => audio.sucess = source),
            ("jianCiXianJing", Sounds.Wrong, source => audio.jianCiXianJing = source),
            ("DeathNormal", Sounds.Lose, source => audio.DeathNormal = source),
            ("DeathFailDown", Sounds.Fall, source => audio.DeathFailDown = source),
        };
        var children = new List<Template>();
        foreach (var (name, clip, keep) in sources)
        {
            var child = new Template(name).WithSound(clip);
            keep(child.RequireComponent<SoundSource>());
            children.Add(child);
        }
        return new Template("AudioManager").With(audio).WithChildren(children);
    }
}
