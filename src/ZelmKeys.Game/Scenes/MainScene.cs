namespace ZelmKeys.Scenes;

/// <summary>What "Main" holds, in waking order. Events reach their listeners in that order too.</summary>
internal static class MainScene
{
    // Puts the sync bar, where notes meet the singers, at the world's y 0.
    private const float CameraHeight = 1.778f;

    public static void Build(SceneObject scene)
    {
        Camera camera = scene.Child("Camera").Add(new Camera());
        camera.Add(new CameraAspect { Camera = camera }).Transform.Y = CameraHeight;
        scene.Child("Application").Add(new ApplicationManager()).Add(new ImprovePerformance());

        // Play parameters and stores. The parameters come first: the rest read them as they wake.
        NoteThemeAsset noteThemes = NoteThemeAsset.Load();
        scene.Child("Play parameters")
            .Add(new GameplaySceneTesterSetting { DefaultNoteTheme = noteThemes.Default, NoteThemeData = noteThemes });
        scene.Child("Tutorial").Add(new TutorialManager { Message = TutorialLayout.BuildMessage(scene) });

        // Song clock and play controller. They come before the notes and singers, which read the clock and the lives
        // when a state is announced.
        var characters = new SceneObject("Characters");
        (Transform syncBar, SceneObject syncBarImage) = PlayLayout.Build(scene, characters);

        // Notes and singers. The notes come first, so that a pause lets go of a hold while the mouths still listen.
        NoteFieldLayout.Build(scene);
        characters.SetParent(scene);
        (Singer left, Singer right) = SingerLayout.Build(characters);
        TouchAreasLayout.Build(scene, left, right);

        // Previews come before the screens, which ask for one as they show.
        scene.Child("Previews").Add(new PreviewManager());

        // Stage
        GameBackground background = StageLayout.BuildBackground(scene, CameraHeight);
        ConcertStageThemeContainer concertStage = StageLayout.BuildConcertStage(scene, background, syncBarImage);
        CharacterStagingLayout.Build(scene, left, right, concertStage.Transform, syncBar);
        ConcertHallLayout.Build(scene, CameraHeight, left.Pad, right.Pad);

        // Interface
        SongInfoView card = SongCardLayout.Build(scene);
        HomeScreenUI home = HomeScreenLayout.Build(scene, card);
        ActionPhaseLayout.Build(scene, card);
        NavigationLayout.Build(scene);
        StatusBarLayout.Build(scene);
        TutorialLayout.Build(scene);
        PlayScreens play = PlayScreensLayout.Build(scene);
        CountdDownPoupLayout.Build(scene);
        TestSyncLayout.Build(scene);
        IncommingAdsLayout.Build(scene);

        // Menus
        scene.Child("Song of the day").Add(new SongOfTheDayManager());
        SongScreenLayout.Build(scene);
        FileBrowserLayout.Build(scene);
        scene.Child("Unsaved progress").Add(new UnsavedProgressNotice());

        InventoryScreen inventory = InventoryScreenLayout.Build(scene);
        ThemeScreen themes = ThemeScreenLayout.Build(scene);

        scene.Child("Play pictures").Add(new PlayPictures
        {
            Always = [characters, play.GameplayUI.Object, play.LifeManager.Object],
            Background = background,
            ConcertStage = concertStage,
        });

        // The scene canvas comes last: on the first run it answers Home by asking for the action phase, and whatever
        // heard of states after it would be left showing Home.
        SceneCanvasLayout.Build(scene, home, play, inventory, themes);
    }
}
