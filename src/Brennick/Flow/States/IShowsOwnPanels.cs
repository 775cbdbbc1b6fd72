namespace Brennick;

/// <summary>A state of the main scene with panels of its own: what opens by itself waits until nothing else is open.</summary>
public interface IShowsOwnPanels
{
    /// <summary>What the screen itself shows.</summary>
    bool IsOwnPanel(UIPanel ui);
}
