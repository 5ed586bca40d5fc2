/*
 * Builds the pause window of a scene and returns the PauseScreen that drives it. Build lays out
 * the song row, the two key guides and the buttons, then hands the screen the parts it moves,
 * fades and listens to. Buttons carry a ButtonID that reaches the screen through the canvas's
 * button group, while the song row refreshes itself when the window turns on.
 */
namespace ZelmKeys.UI;

internal static class PauseScreenLayout
{
    private const float KeySize = 72;

    public static PauseScreen Build(SceneObject scene)
    {
        Canvas canvas = scene.Screen("Pause", Layers.Windows);
        WindowToggle window = canvas.Window();
        window.Scrim();
        // The dialog sits in this layer because PauseScreen fades the layer and raises its lower
        // anchor in Show, which leaves the dialog's own offset alone.
        SceneObject area = window.Layer("Area");
        Dialog dialog = area.Dialog("Paused").At(0, -96);
        window.Body = dialog.Transform;
        dialog.Close.Hidden();

        BuildSongRow(dialog, window);
        StackLayout keys = dialog.Row().Sized(Theme.DialogContentWidth, 180);
        BuildKeyGuide(keys, "Left singer", Theme.Teal, "key_a", "key_s", "key_d");
        BuildKeyGuide(keys, "Right singer", Theme.Coral, "key_j", "key_k", "key_l");

        StackLayout buttons = dialog.Row();
        buttons.Button("Quit", ButtonID.Quit, "exit").Flexible(2);
        buttons.GoldButton("Resume", ButtonID.Resume, "play").PressedByEnter().Flexible(3);

        return canvas.Add(new PauseScreen
        {
            Window = window,
            ButtonManager = canvas.ButtonGroup(),
            DialogAnim = [area.Fades(delay: 0)],
            DialogTf = area.Transform,
        });
    }

    private static void BuildSongRow(Dialog dialog, WindowToggle window)
    {
        SceneObject row = dialog.Box(Theme.DialogContentWidth, 204);
        Image cover = row.Icon(Art.Cover(null), 204).At(Anchor.Left);
        Label name = row.Label("", Theme.TitleSize).AlignedLeft().Fill(240, 24, 0, 90);
        Label score = row.Label("", Theme.HeadingSize, Theme.QuietText).AlignedLeft().Fill(240, 114, 0, 30);
        // The row is built empty, so song and score are read when the window turns on; without a
        // current song the default cover and an empty name appear.
        window.TurnedOn += () =>
        {
            SongInfo? song = SongManager.GetCurrentSong();
            cover.Sprite = Art.Cover(song?.ImagePreview);
            name.Text = song?.Name ?? "";
            score.SetNumber(ScoresManager.Instance.Score, prefix: "Score ");
        };
    }

    private static void BuildKeyGuide(StackLayout parent, string singer, Color color, params string[] keys)
    {
        Image well = parent.Well().Sized(0, 180).Flexible();
        well.Label(singer, color: color).At(0, 48);
        // Three keys take 3 × 72 = 216 of the 300, which leaves 84 for the gaps.
        StackLayout row = well.Row(Theme.Step).Sized(300, KeySize).At(0, -27);
        Array.ForEach(keys, key => row.Image(key).Sized(KeySize));
    }
}
