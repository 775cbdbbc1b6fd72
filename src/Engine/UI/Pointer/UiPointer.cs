/*
 * Finds the graphics under a screen pixel, and passes pointer actions to the components of an
 * object. Picking goes through a Picker held as world state, which walks the back-to-front list of
 * a UiSurvey from its end, so the frontmost hit comes first. Send does no picking: the caller
 * names the target, and Tell turns the action into one call on the matching listener interface.
 */
namespace Engine.UI;

/// <summary>What the pointer meets in the UI.</summary>
public static class UiPointer
{
    /// <summary>Whether a graphic that catches the pointer lies under it.</summary>
    public static bool IsOverUi => TopHitAt(Input.Pointer) is not null;

    /// <summary>The frontmost graphic that catches the pointer at a screen pixel.</summary>
    public static UiGraphic? TopHitAt(Vector2 pixel) => World.State<Picker>().Pick(pixel) is [var top, ..] ? top : null;

    /// <summary>Every graphic that catches the pointer at a screen pixel, top first, appended to a given or a new list.</summary>
    public static List<UiGraphic> HitsAt(Vector2 pixel, List<UiGraphic>? into = null)
    {
        (into ??= []).AddRange(World.State<Picker>().Pick(pixel));
        // Pick hands out one list that the next pick clears, so the hits are copied into a list
        // the caller can keep.
        return into;
    }

    /// <summary>Tells the running listeners on <paramref name="target"/> itself. One that throws is logged.</summary>
    public static void Send(SceneObject? target, PointerAction action, PointerEvent pointer)
    {
        // Life and length are checked again on every turn, since a listener may destroy the target
        // or change its components.
        for (var i = 0; target.IsAlive() && i < target.Components.Length; i++)
        {
            if (target.Components[i] is { IsRunning: true } component)
                Guarded.Run(static call => Tell(call.component, call.action, call.pointer), (component, action, pointer));
        }
    }

    private static void Tell(Component component, PointerAction action, PointerEvent pointer)
    {
        // A component without the interface for the action matches no case and is passed over.
        switch (action, component)
        {
            case (PointerAction.Enter, IHoverListener listener): listener.OnPointerEnter(pointer); break;
            case (PointerAction.Exit, IHoverListener listener): listener.OnPointerExit(pointer); break;
            case (PointerAction.Down, IPressListener listener): listener.OnPointerDown(pointer); break;
            case (PointerAction.Up, IPressListener listener): listener.OnPointerUp(pointer); break;
            case (PointerAction.Click, IPressListener listener): listener.OnClick(pointer); break;
            case (PointerAction.DragBegin, IDragListener listener): listener.OnDragBegin(pointer); break;
            case (PointerAction.Drag, IDragListener listener): listener.OnDrag(pointer); break;
            case (PointerAction.DragEnd, IDragListener listener): listener.OnDragEnd(pointer); break;
            case (PointerAction.Wheel, IWheelListener listener): listener.OnWheel(pointer); break;
            case (PointerAction.Select, ISelectionListener listener): listener.OnSelected(); break;
            case (PointerAction.StaySelected, ISelectionListener listener): listener.WhileSelected(); break;
        }
    }

    private sealed class Picker
    {
        private readonly UiSurvey _survey = new();
        private readonly List<UiGraphic> _hits = [];

        public List<UiGraphic> Pick(Vector2 pixel)
        {
            _hits.Clear();
            var captor = World.Current.Input.Captor;
            var graphics = _survey.Take();
            // The survey runs from back to front, so counting down puts the top graphic at index
            // 0, where TopHitAt looks.
            for (var i = graphics.Length - 1; i >= 0; i--)
            {
                // While there is a captor, only graphics within its transform count, even if
                // others lie in front.
                if (IsHit(graphics[i], pixel) && (captor is null || graphics[i].Graphic.Transform.IsWithin(captor.Transform)))
                    _hits.Add(graphics[i].Graphic);
            }
            return _hits;
        }

        /// <summary>
        /// The clip is in screen pixels but Area is local, so the pixel is taken back through the
        /// inverse matrix. With a scale of 2 and the origin at (100, 100), pixel (140, 100) becomes
        /// (20, 0). An element scaled to nothing has no inverse and is never hit. A canvas without
        /// a HitTester admits the graphic.
        /// </summary>
        private static bool IsHit(in Surveyed found, Vector2 pixel) =>
            found.Graphic.CatchesPointer && found.Setting.CatchesPointer && found.Setting.Clip.Contains(pixel)
            && Matrix3x2.Invert(found.ToScreen, out var toLocal)
            && found.Graphic.Rect.Area.Contains(Vector2.Transform(pixel, toLocal))
            && (found.Setting.Canvas.Get<HitTester>()?.Admits(found.Graphic, pixel) ?? true);
    }
}
