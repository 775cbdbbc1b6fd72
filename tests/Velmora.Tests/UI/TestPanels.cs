using static Velmora.eUIEffect;

namespace Velmora.Tests;

/// <summary>A panel with one button, "Btn", in the middle, that writes down what happens to it.</summary>
internal class PlainPanel : UIPanel
{
    public List<string> Calls { get; } = [];
    public bool ClosesOnEsc { get; set; } = true;
    public int Order => m_go.Require<Canvas>().SortOrder;

    /// <summary>A booted stage on which the panels of this file can be opened.</summary>
    public static Stage NewStage()
    {
        var stage = new Stage().BootInterface(Stage.InterfaceManagers(panel => panel is SlidingPanel
            ? new UIConfigData([TweenVerticalFromBottomIn, TweenAlphaIn], [TweenScaleOut, TweenAlphaOut], false, panel.GetType())
            : null).Add(new AnalyticsManager()));
        foreach (var type in typeof(PlainPanel).Assembly.GetTypes().Where(type => type.IsAssignableTo(typeof(PlainPanel))))
        {
            stage.World.Resources.Add("UI/" + type.Name, () => new SceneObject("Layout", new UiRect().Stretch())
                .With(new SceneObject("Btn", new UiRect()).With(new UiImage()).With(new Button())));
        }
        stage.ClearLog();
        return stage;
    }

    public override void Init() => m_go.Transform.Require<Button>("Btn").Clicked += () => Calls.Add("click");

    public override void OnOpenUIAnimFinish() => Calls.Add("opened");

    public override void OnMaskClicked() => Calls.Add("mask");

    public override void OnEsc(int count)
    {
        Calls.Add($"esc {count}");
        if (ClosesOnEsc)
            base.OnEsc(count);
    }

    public override void Close()
    {
        Calls.Add("closed");
        Mgr.UiMgr.CloseMask(this);
        base.Close();
    }
}

internal sealed class SlidingPanel : PlainPanel;

internal sealed class SystemPanel : PlainPanel
{
    public SystemPanel() => isSystemUI = true;
}

internal class ModalPanel : PlainPanel
{
    public override void Init()
    {
        base.Init();
        Mgr.UiMgr.AddMask(this);
    }
}

internal sealed class TopmostPanel : ModalPanel
{
    public override int GetCurrentSortLayer() => 90000;
}

/// <summary>Two kinds of dialog that share one fixed order, as the game's dimmed dialogs do.</summary>
internal class DialogPanel : ModalPanel
{
    public override int GetCurrentSortLayer() => SortOrders.OverBars;
}

internal sealed class OtherDialogPanel : DialogPanel;

/// <summary>Kinds of dialog at the order just under the debug console's.</summary>
internal class FrontDialog : ModalPanel
{
    public override int GetCurrentSortLayer() => SortOrders.Dialog;
}

internal sealed class SecondFrontDialog : FrontDialog;

internal sealed class ThirdFrontDialog : FrontDialog;

internal sealed class FourthFrontDialog : FrontDialog;

/// <summary>Two kinds of tutorial, whose order lies right under the loading cover's.</summary>
internal class GuidePanel : ModalPanel
{
    public override int GetCurrentSortLayer() => SortOrders.Tutorial;
}

internal sealed class SecondGuidePanel : GuidePanel;
