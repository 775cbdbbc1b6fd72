namespace Brennick.Content;

/// <summary>Keeps a progress bar out of sight until there is something in it.</summary>
internal sealed class HidesWhileEmpty : Script
{
    private UiGroup _group = null!;
    private UiRect _fill = null!;

    protected override void OnCreated()
    {
        _group = Owner.Add(new UiGroup { Alpha = 0 });
        _fill = Owner.Require<UiProgressBarCom>().fg!.Rect;
    }

    protected override void OnLateUpdate() => _group.Alpha = _fill.Width > 0 ? 1 : 0;
}
