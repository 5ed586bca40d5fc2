namespace ZelmKeys.Core;

/// <summary>Builds what runs a play: the clock, the rules, the controller, the sync bar and the floor.</summary>
internal static class PlayLayout
{
    private const float FloorY = -3.5f;
    private static readonly Vector2 SyncBarSize = new(Viewport.Width / Viewport.PixelsPerUnit, 0.1f);

    /// <returns>The sync bar, and the part of it that is shown only around a play.</returns>
    public static (Transform SyncBar, SceneObject SyncBarImage) Build(SceneObject scene, SceneObject characters)
    {
        SongPlayer clock = scene.Child("Song clock").Add(new SongPlayer());
        scene.Child("Spectrum").Add(new AudioPeer { AudioSource = clock.AudioSource });

        // It lasts for the whole run, but is first made here so that it finds the remote speed lists.
        scene.Child("Note speed").Add(new MoodChangeManager());
        scene.Child("Streak").Add(new StreakManager());

        SceneObject syncBar = scene.Child("Sync bar");
        SceneObject syncBarImage = BuildSyncBar(syncBar);
        scene.Child("Play controller").Add(new GameplaySceneManager { CharactersContainer = characters, SyncBarImage = syncBarImage });
        scene.Child("Extra hearts").Add(new BoosterExtraHearts());

        SceneObject floor = scene.Child("Floor");
        floor.Transform.Y = FloorY;
        floor.Add(new VFXFloor { SFX = floor.Add(new SFXElement { AudioEvent = AudioEvent.MissedNote }) });
        return (syncBar.Transform, syncBarImage);
    }

    /// <returns>The part that is shown only around a play.</returns>
    private static SceneObject BuildSyncBar(SceneObject bar)
    {
        bar.Tag = GameplaySceneTesterSetting.SyncBarTag;
        bar.Add(new DefaultScreenPositionPercentage());

        // The trigger hangs well below the mouths, so that only a note that nobody can catch any more is sent down.
        bar.Add(new BoxTrigger { Size = SyncBarSize, Offset = new Vector2(0, -1.5f) });
        bar.Add(new SyncBar_AndNotes_Collision());

        return StageLayout.BuildSyncBarImage(bar);
    }
}
