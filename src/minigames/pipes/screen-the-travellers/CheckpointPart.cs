namespace AirportSecurity;

/// <summary>A part of the checkpoint that is handed its level when the level is made, or when the part is made in it.</summary>
public interface ICheckpointPart : IPartOf<AirportSecurityLevel>;
