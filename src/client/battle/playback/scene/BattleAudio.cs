using Krin.Engine.Audio;

namespace Krin.Battle;

/// <summary>The mixer groups into which battle code and scripts route their sources; none until initialised.</summary>
[Patchable]
public static class BattleAudio
{
    public static MixerGroup? master;
    public static MixerGroup? bgm;
    public static MixerGroup? sfx;
    public static MixerGroup? ui;
    public static MixerGroup? battle;

    public static void Initialize(SoundMixer mixer)
    {
        master = mixer.FindGroup("Master");
        bgm = mixer.FindGroup("Master/BGM");
        sfx = mixer.FindGroup("Master/SFX");
        ui = mixer.FindGroup("Master/UI");
        battle = mixer.FindGroup("Master/SFX/Battle");
    }
}
