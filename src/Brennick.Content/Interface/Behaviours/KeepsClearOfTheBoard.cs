namespace Brennick.Content;

/// <summary>
/// Moves a home's bar from where its home placed it to a spot beside the castle that covers no castle, no parked vehicle's
/// arrow and no bar placed before it, that is plainly nearer this castle than any other, and that stays between the
/// round's top and bottom controls: above the castle where that fits, else the nearest such spot around it. Add it after
/// what places the widget.
/// </summary>
internal sealed class KeepsClearOfTheBoard : Script
{
    private const float Gap = 3;

    private static readonly Vector2 Above = new(0, 1);

    // Around the castle, the nearest first: beside it, then a step further out.
    private static readonly Vector2[] Directions =
    [
        new(1, 0), new(-1, 0), new(0, -1), new(1, 1), new(-1, 1), new(1, -1), new(-1, -1),
    ];

    private static readonly float[] Reaches = [0, 0.5f, 1, 1.5f];

    // Above first, at every reach, so that a bar stands where it stands on other boards wherever it can.
    private static readonly (Vector2 Direction, float Reach)[] Spots =
    [
        .. Reaches.Select(reach => (Above, reach)),
        .. Reaches.SelectMany(reach => Directions.Select(direction => (direction, reach))),
    ];

    private readonly Footprints _board = new();
    private PlayChapterPanelHomeHpBarCom _bar = null!;
    private PlayChapterPanelCom? _hud;
    private int _choice = -1;

    /// <summary>The screen pixels that the bar's parts span, wherever it was put this frame.</summary>
    public Rect ScreenArea { get; private set; }

    protected override void OnCreated()
    {
        _bar = Owner.Require<PlayChapterPanelHomeHpBarCom>();
        _hud = Owner.GetInParents<PlayChapterPanelCom>();
    }

    protected override void OnLateUpdate()
    {
        if (_bar.Home is not { } home || _bar.hpProgressBar is not { } hp || !_board.Update())
            return;

        var placed = PartsArea(hp);
        var castle = _board.CastleOf(home);
        var before = PlacedBefore();
        if (_choice < 0 || !IsClear(Candidate(_choice, castle, placed.Size), castle, before))
            _choice = Choose(castle, placed.Size, before);

        var wanted = Candidate(_choice, castle, placed.Size);
        var unitsPerPixel = hp.Rect.Width / Math.Max(hp.Rect.ScreenArea.Width, 1);
        Transform.LocalPosition += new Vector3((wanted.Min - placed.Min) * unitsPerPixel, 0);
        ScreenArea = wanted;
    }

    private Rect PartsArea(UiProgressBarCom hp)
    {
        var area = hp.Rect.ScreenArea;
        if (_bar.skillProgressBar is { } skill)
            area = area.Union(skill.Rect.ScreenArea);
        return area;
    }

    /// <summary>The bars that chose before this one, which this one keeps out of.</summary>
    private Rect? PlacedBefore()
    {
        Rect? union = null;
        foreach (var sibling in Transform.Parent!.Children)
        {
            if (sibling == Transform)
                break;
            if (sibling.Owner.IsActive && sibling.Get<KeepsClearOfTheBoard>() is { _choice: >= 0 } earlier)
                union = union is { } area ? area.Union(earlier.ScreenArea) : earlier.ScreenArea;
        }

        return union;
    }

    private int Choose(Rect castle, Vector2 size, Rect? before)
    {
        var (best, fewest) = (0, int.MaxValue);
        for (var i = 0; i < Spots.Length; i++)
        {
            var area = Candidate(i, castle, size);
            if (IsClear(area, castle, before))
                return i;

            // Covering something weighs more than standing nearer another castle, and leaving the play area most.
            var faults = 2 * _board.Covered(area) + (_board.IsPlainlyBeside(area, castle) ? 0 : 1) + (IsInBounds(area) ? 0 : 100);
            if (faults < fewest)
                (best, fewest) = (i, faults);
        }

        return best;
    }

    private bool IsClear(Rect area, Rect castle, Rect? before) =>
        IsInBounds(area) && _board.Covered(area) == 0 && _board.IsPlainlyBeside(area, castle)
        && !(before is { } other && area.Overlaps(other));

    /// <summary>Between the round's progress bar and its skill buttons, and inside the screen.</summary>
    private bool IsInBounds(Rect area)
    {
        var (top, bottom) = ((float)Screen.Height, 0f);
        if (_hud is not null)
        {
            top = _hud.ChapterProgressBarCom.Rect.ScreenArea.Min.Y;
            bottom = _hud.BombBtnCom.Rect.ScreenArea.Max.Y;
        }

        return area.Min.X >= 0 && area.Max.X <= Screen.Width && area.Min.Y >= bottom && area.Max.Y <= top;
    }

    private static Rect Candidate(int index, Rect castle, Vector2 size)
    {
        var (direction, reach) = Spots[index];
        var middle = castle.Center + direction * (castle.Size / 2 + size / 2 + new Vector2(Gap)) + direction * size * reach;
        return new Rect(middle.X - size.X / 2, middle.Y - size.Y / 2, size.X, size.Y);
    }
}
