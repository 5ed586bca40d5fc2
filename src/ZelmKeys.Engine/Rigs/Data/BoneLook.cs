namespace ZelmKeys.Engine.Rigs;

/// <summary>Draws a bone towards wherever another has been pinned, as a face follows what it watches.</summary>
/// <param name="Target">The name of the watched bone.</param>
/// <param name="X">Pixels moved when the target lies straight to the side.</param>
/// <param name="Y">Pixels moved when the target lies straight above.</param>
/// <param name="Rotation">Degrees turned when the target lies straight to the right.</param>
internal sealed record BoneLook(string Target, float X, float Y, float Rotation);
