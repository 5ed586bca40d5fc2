/*
 * Assembles the scene tree that VFXManager works from: a root with one sorted group for effects in
 * the play and one for the interface. Each controller gets its own child object, named after its
 * control type, and its particle systems are created on that same object. Build hands the finished
 * controllers to the VFXManager in two lists, one per group, and returns the root that carries it.
 */
using static ZelmKeys.Gameplay.ParticleSystemControlType;

namespace ZelmKeys.Gameplay;

/// <summary>Builds the registry of effects with a controller for every type.</summary>
public static class VFXManagerLayout
{
    public static SceneObject Build()
    {
        var root = new SceneObject(nameof(VFXManager));
        SceneObject play = Group(root, "Play", StageSorting.Effects);
        play.Add(new PastScreenEdges());
        SceneObject hud = Group(root, "Interface", Layers.Effects);
        ParticleSystemControlType[] catches =
            [EatShortNoteLeft, EatShortNoteRight, EatLongNoteLeft, EatLongNoteRight, EatStarNoteLeft, EatStarNoteRight];
        // The bare new() in the lists makes a plain ParticleSystemController, so a subclass such
        // as this one has to be named.
        var markers = new StarFillParticleSystemController { ControlType = StarProgressionFill };
        root.Add(new VFXManager
        {
            GameplaySystemControllerGOS =
            [
                .. catches.Select(type => Add(play, new EatNoteParticleSystemController { ControlType = type })),
                Add(play, new() { ControlType = LeftPadPerfectEmotion }),
                Add(play, new() { ControlType = RightPadPerfectEmotion }),
            ],
            ParticleSystemControllerGOS =
            [
                Add(hud, new() { ControlType = ProgressionFill }, InterfaceEffects.FillFront),
                Add(hud, markers, InterfaceEffects.Point, InterfaceEffects.Star),
                Add(hud, new() { ControlType = TrophyProgressionFill }, InterfaceEffects.Star),
                Add(hud, new() { ControlType = ExtraHeartFill }, InterfaceEffects.Heart),
                Add(hud, new() { ControlType = TicketExplosion }, InterfaceEffects.ConfettiPop),
                Add(hud, new() { ControlType = BestScoreBadge }, InterfaceEffects.ConfettiPop, InterfaceEffects.Star),
            ],
            EatnoteVFXCombo = CatchEffects.Combos,
            NormalModeColor = Theme.Gold,
            EndlessModeColor = Theme.Coral,
        });
        return root;
    }

    private static SceneObject Group(SceneObject root, string name, Sorting sorting) =>
        root.Child(name).Add(new SortingGroup(sorting)).Object;

    /// <summary>
    /// Without effects, as for the catches and the pads, the controller joins its holder with
    /// nothing added to its ParticleSystems; BestScoreBadge, with two, gets two systems on one
    /// holder.
    /// </summary>
    private static ParticleSystemController Add(SceneObject group, ParticleSystemController controller, params ParticleEffect[] effects)
    {
        SceneObject holder = group.Child(controller.ControlType.ToString());
        controller.ParticleSystems.AddRange(effects.Select(effect => effect.Create(holder)));
        return holder.Add(controller);
    }
}
