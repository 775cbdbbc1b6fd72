return Desktop.Launcher.RunGame();
