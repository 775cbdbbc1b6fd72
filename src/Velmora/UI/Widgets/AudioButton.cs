namespace Velmora;

/// <summary>A button with a click sound.</summary>
public class AudioButton : Button
{
    private const string ClickSound = "Audio/click";

    public override void OnClick(PointerEvent pointer)
    {
        base.OnClick(pointer);
        Mgr.Find<AudioManager>()?.PlaySound(ClickSound, 1);
    }
}
