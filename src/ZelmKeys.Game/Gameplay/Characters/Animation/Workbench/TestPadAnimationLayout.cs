namespace ZelmKeys.Gameplay;

/// <summary>The developer's bench: a large singer over a grid of requests. No flow of the game opens it.</summary>
internal static class TestPadAnimationLayout
{
    public static TestPadAnimation Build(SceneObject scene)
    {
        Canvas canvas = scene.Screen("Singer bench", Layers.Screens);
        canvas.Backdrop();
        Rig rig = canvas.Box(0, 0).At(0, 480).Scaled(2).Add(new Rig());
        PadCharacterAnimation singer = rig.Add(CharacterLooks.CreateSinger(rig, isLeft: true, aim: null));
        GridLayout buttons = canvas.Grid(2, 432, 132).At(0, -460);
        return canvas.Add(new TestPadAnimation { Character = singer, ButtonTemplate = () => BuildButton(buttons) });
    }

    private static ActionButton BuildButton(GridLayout buttons)
    {
        KitButton button = buttons.Button("");
        return button.Add(new ActionButton { Label = button.Label, Btn = button.Button });
    }
}
