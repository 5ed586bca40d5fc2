/*
 * Starts the game: the launcher gets a window factory and returns the exit code.
 */
using ZelmKeys.Desktop;
using ZelmKeys.Scenes;

return Launcher.Run(environment => new GameWindow(environment, GameScenes.Launch));
