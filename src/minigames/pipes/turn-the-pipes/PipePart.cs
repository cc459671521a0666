using KobShuiGuanNew.Script.GameCore.Level;

namespace KobShuiGuanNew;

/// <summary>A part of a pipe level that is handed its level when the level is made, or when the part is made in it.</summary>
public interface IPipePart : IPartOf<KobShuiGuanNewLevel>;
