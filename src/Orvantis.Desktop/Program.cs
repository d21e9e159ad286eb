/*
 * Starts the game through the launcher, whose result is the exit code.
 */
using Orvantis.Desktop;

return Launcher.Run(args, startApp: () => GameApp.Start());
