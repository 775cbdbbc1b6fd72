/*
 * Walks the object tree below each running outermost canvas and lists its running graphics with
 * the settings they inherit. Visit passes a Setting down by value, so what one branch changes
 * never reaches its siblings. Take then sorts the list by sort order and hands out a view of the
 * same list that the next call refills.
 */
using System.Runtime.InteropServices;

namespace Engine.UI;

/// <summary>What a graphic inherits from the objects above it.</summary>
/// <param name="Clip">In screen pixels.</param>
internal readonly record struct Setting(
    Canvas Root, float CanvasScale, Canvas Canvas, int SortOrder, Rect Clip, float Alpha = 1, bool CatchesPointer = true);

internal readonly record struct Surveyed(UiGraphic Graphic, Setting Setting, int Sequence) : IComparable<Surveyed>
{
    public Matrix3x2 ToScreen => UiRect.Flatten(Graphic.Transform.LocalToWorld * Setting.Root.WorldToScreen);

    /// <summary>
    /// Sequence breaks ties because List.Sort is not stable. Orders 0, 1, 0 found in that sequence
    /// come out as first, third, second.
    /// </summary>
    public int CompareTo(Surveyed other) => (Setting.SortOrder, Sequence).CompareTo((other.Setting.SortOrder, other.Sequence));
}

/// <summary>Lists the running graphics from back to front. Drawing and picking both go by it, so they cannot disagree.</summary>
internal sealed class UiSurvey
{
    private readonly List<Surveyed> _found = [];

    /// <summary>Valid until the next call.</summary>
    public ReadOnlySpan<Surveyed> Take()
    {
        _found.Clear();
        foreach (var canvas in Canvas.Running)
        {
            // A nested canvas is reached by the walk from its outer one; starting there too would
            // list its graphics twice.
            if (canvas.Outer is null)
                Visit(canvas.Transform, new Setting(canvas, canvas.ScaleFactor, canvas, canvas.SortOrder, Screen.SafeArea));
        }
        _found.Sort();
        return CollectionsMarshal.AsSpan(_found);
    }

    private void Visit(Transform node, Setting setting)
    {
        var (graphic, clips) = (default(UiGraphic), false);
        foreach (var component in node.Owner.Components[1..])
        {
            switch (component)
            {
                // A stopped canvas drops its object and the whole branch below, while any other
                // stopped component is merely ignored. This case must stay ahead of the general
                // one.
                case Canvas { IsRunning: false }:
                    return;
                case { IsRunning: false }:
                    break;
                case UiGraphic found:
                    graphic = found;
                    break;
                case ClipMask:
                    clips = true;
                    break;
                // Nested groups multiply: 0.5 inside 0.5 gives 0.25. One group that lets the
                // pointer through does so for all below it.
                case UiGroup group:
                    setting = setting with
                    {
                        Alpha = setting.Alpha * Scalar.Saturate(group.Alpha),
                        CatchesPointer = setting.CatchesPointer && group.CatchesPointer,
                    };
                    break;
                case Canvas canvas:
                    var order = canvas.HasOwnOrder ? canvas.SortOrder : setting.SortOrder;
                    setting = setting with { Canvas = canvas, SortOrder = order };
                    break;
            }
        }

        if (node is UiRect rect)
        {
            // Added after all components are read, so their order on the object does not matter,
            // and before the clip narrows, so a mask cuts its children but not its own graphic.
            if (graphic is not null)
                _found.Add(new Surveyed(graphic, setting, _found.Count));
            if (clips)
                setting = setting with { Clip = setting.Clip.Intersect(rect.ScreenArea) };
        }
        foreach (var child in node.Children)
        {
            if (child.Owner.IsActive)
                Visit(child, setting);
        }
    }
}
