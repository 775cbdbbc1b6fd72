namespace Brennick;

/// <summary>The framework's tutorial panel, under the name of the game's own layout.</summary>
public class GameTutorialPanel : TutorialPanel;
