using Quirvel.Desktop;

// The start-up benchmark's yardstick dispatches before anything of the game is touched.
if (args is [BareWindow.Argument]) return BareWindow.Run();
return DesktopProgram.Run(args);
