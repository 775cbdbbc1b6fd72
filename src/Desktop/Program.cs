// Passes the command line to the launcher and returns its exit code.
return Desktop.Launcher.RunGame(args);
