using ZelmKeys.Core;
using ZelmKeys.Economy;
using ZelmKeys.Songs;

namespace ZelmKeys.Scenes;

/// <summary>What the first scene holds, in waking order.</summary>
internal static class LoadingScene
{
    public static void Build(SceneObject scene)
    {
        // GAP: the start-up sequence and its picture.
        scene.Child("States").Add(new StatesManager());
        scene.Child("Saves").Add(new SaveLoadSystem());
        SongManager.Initialize();
        ItemInventoryManager.Initialize();
        SceneLoader.Load(GameScenes.Main);
    }
}
