using System.Runtime;

namespace ZelmKeys.UI;

/// <summary>Takes the causes of a stutter out of play: long garbage collections, and effects drawn for the first time.</summary>
public sealed class ImprovePerformance : Component
{
    // Collection stays on, without its blocking passes: turned off, memory would grow for as long as the game runs.
    protected override void Wake() => GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;

    protected override void FirstFrame()
    {
        foreach (ParticleSystem system in Scene.FindAll<ParticleSystem>(includeInactive: true))
        {
            system.Effect.Sprite?.Preload();
        }
    }
}
