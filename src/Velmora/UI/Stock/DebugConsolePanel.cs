/*
 * Builds its view in Init and then refreshes the figures and the log tail from a per-frame
 * listener, at most about twice a second. Options are rebuilt only on opening and after one is
 * clicked. Close takes back the listener and the mask that Init added.
 */
using System.Globalization;

namespace Velmora;

/// <summary>
/// The in-game console for testers: the frame rate, the memory in use, the registered options and the end of the log.
/// </summary>
public class DebugConsolePanel : UIPanel
{
    private const float RefreshSec = 0.5f;
    private const int ShownEntries = 12;
    private const int LongestEntry = 100;
    private const int BytesPerMegabyte = 1 << 20;

    private DebugConsolePanelCom _view = null!;
    private (double Time, int Frame) _lastSample;

    public override int GetCurrentSortLayer() => SortOrders.DebugConsole;

    public override void Init()
    {
        base.Init();
        _view = m_go.Require<DebugConsolePanelCom>();
        _view.CloseBtn.Clicked += CloseSelf;
        _lastSample = (Time.RealNow, Time.Frame);
        ShowLog();
        ShowOptions();
        Mgr.UiMgr.AddMask(this);
        SupportBehavior.AddUpdateListener(OnUpdate);
    }

    public override void Close()
    {
        SupportBehavior.RemoveUpdateListener(OnUpdate);
        Mgr.UiMgr.CloseMask(this);
        base.Close();
    }

    private static string LineOf(LogEntry entry)
    {
        // Cut before the colour tags go on, so that a long entry cannot lose its closing tag.
        var text = entry.Text.Length > LongestEntry ? $"{entry.Text[..LongestEntry]}…" : entry.Text;
        return entry.Level switch
        {
            LogLevel.Error => $"<color=#FF7B72>{text}</color>",
            LogLevel.Warning => $"<color=#FFD166>{text}</color>",
            _ => text,
        };
    }

    private void OnUpdate()
    {
        // Real time, so the figures go on refreshing when scaled time is paused.
        var seconds = Time.RealNow - _lastSample.Time;
        if (seconds < RefreshSec)
            return;

        // Frames are averaged over the whole interval: 30 frames in 0.5 seconds give 60. The
        // memory is the managed heap only, in whole megabytes, read without forcing a collection.
        var (rate, memory) = ((Time.Frame - _lastSample.Frame) / seconds, GC.GetTotalMemory(false) / BytesPerMegabyte);
        _lastSample = (Time.RealNow, Time.Frame);
        _view.ProfilerTxt.Text = string.Create(CultureInfo.InvariantCulture, $"{rate:0} fps   {memory} MB");
        ShowLog();
    }

    private void ShowOptions()
    {
        // The first child is kept because it has to be the template that the rows are copied from.
        foreach (var old in _view.OptionTemplate.Transform.Parent!.Children[1..])
            old.Owner.Destroy();

        foreach (var option in DebugOptions.All)
        {
            var row = _view.OptionTemplate.ShowCopy();
            row.Owner.Name = option.Name;
            row.Transform.Require<Label>("Txt").Text = option.Value is null ? option.Name : $"{option.Name}: {option.Value}";
            row.AcceptsInput = option.Run is not null;
            // The option runs first and the list is rebuilt after it, so the new rows read the
            // changed value.
            row.Clicked += option.Run + ShowOptions;
        }
    }

    private void ShowLog() =>
        _view.LogTxt.Text = string.Join('\n', World.Current.Log.Tail().TakeLast(ShownEntries).Select(LineOf));
}
