/*
 * Decides whether stopping a system also removes its live particles.
 */
namespace ZelmKeys.Engine.Particles;

public enum StopBehavior
{
    StopEmitting,
    StopEmittingAndClear,
}
