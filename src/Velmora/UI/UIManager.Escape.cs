namespace Velmora;

public partial class UIManager
{
    /// <summary>The scaled seconds within which a press on the same panel counts on.</summary>
    private const float EscRepeatSec = 1;

    private float _lastEscTime;
    private int _lastEscCount;
    private UIPanel? _lastEscUI;

    private void OnUpdate()
    {
        if (!Input.WasReleased(Key.Escape) || FindEscTarget() is not { } ui)
            return;

        if (Time.Now - _lastEscTime > EscRepeatSec || ui != _lastEscUI)
            _lastEscCount = 0;
        (_lastEscTime, _lastEscUI) = (Time.Now, ui);
        ui.OnEsc(++_lastEscCount);
    }

    // The key goes to what the player sees on top, which need not be what was opened last.
    private UIPanel? FindEscTarget()
    {
        var floor = _allUI.Where(ui => ui.ShieldsFromEsc()).Max(ui => (int?)ui.CanvasOrder) ?? int.MinValue;
        UIPanel? top = null;
        for (var i = _allUI.Count - 1; i >= 0; i--)
        {
            var ui = _allUI[i];
            if (!ui.isSystemUI && ui.CanvasOrder > floor && ui.CanKeyboardEsc() && (top is null || ui.CanvasOrder > top.CanvasOrder))
                top = ui;
        }
        return top;
    }
}
