namespace Velmora;

/// <summary>Bursts copies of an icon from a point and flies them to another, one after the other.</summary>
public static class ResourceAnimEffCom
{
    private const float SecondsBetweenIcons = 0.02f;
    private const float FinalWaitPerIcon = 0.05f;
    private const float MoveSeconds = 0.5f;
    private const float MostTilt = 90;

    private static readonly Vector2 BurstReach = new(150, 200);

    /// <param name="cb">Called when the effect has ended, which for no icons at all is at once.</param>
    /// <param name="iconTemplate">Its copies go under its parent.</param>
    public static void CreateResourceEffect(Action? cb, SceneObject? iconTemplate, Vector3 start, Vector3 end, int coinNum = 15)
    {
        SupportBehavior.Inst.StartRoutine(Play());

        IEnumerable<Wait> Play()
        {
            for (var i = 0; i < coinNum; i++)
            {
                yield return Wait.UnscaledSeconds(SecondsBetweenIcons);
                CreateCoinAnim(iconTemplate, start, end);
            }
            if (coinNum > 0)
                yield return Wait.UnscaledSeconds(coinNum * FinalWaitPerIcon);
            cb?.Invoke();
        }
    }

    private static void CreateCoinAnim(SceneObject? iconTemplate, Vector3 pos, Vector3 toPos)
    {
        if (!iconTemplate.IsAlive() || iconTemplate.Transform.Parent is not { } parent)
            return;

        var icon = iconTemplate.Clone(parent).Transform;
        icon.LocalScale = Vector3.One;
        icon.LocalAngles = Vector3.Forward * World.Current.Looks.Between(-MostTilt, MostTilt);
        icon.LocalPosition = parent.ToLocalPoint(pos);
        icon.Owner.SetActive(true);

        var burst = icon.LocalPosition.XY + World.Current.Looks.InsideCircle() * BurstReach;
        icon.MoveLocallyTo(burst.WithZ(), MoveSeconds)
            .OnComplete(() => icon.MoveLocallyTo(parent.ToLocalPoint(toPos), MoveSeconds).OnComplete(icon.Owner.Destroy));
    }
}
