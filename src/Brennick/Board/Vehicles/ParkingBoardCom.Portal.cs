/*
 * Finds a portal exit by trying the homes in grid order from a remembered index, until one is
 * alive, has a road beside it and a path from that road to the enemy base. Effects are made from a
 * template through the effect manager and destroyed by a timed callback.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brennick;

// The board's side of the portal: where a vehicle comes up, and the effects at both ends.
public sealed partial class ParkingBoardCom
{
    private const float PortalEffectGraceSeconds = 0.1f;
    private const float MinPortalEffectSeconds = 0.2f;

    private int _nextPortalHomeIndex;

    /// <summary>Where the next vehicle through the portal comes up, and its way from there. The homes take turns.</summary>
    public bool TryGetPortalRoadPath([NotNullWhen(true)] out ParkingRoadNodeCom? portalRoad, out List<Vector3> points)
    {
        List<ParkingHomeNodeCom> homes = [.. _homes];
        // Sorts a copy, which leaves _homes in its own order and lets the index mean the same home
        // from call to call while the homes stay the same.
        homes.Sort(CompareGrid);
        for (var i = 0; i < homes.Count; i++)
        {
            // With 3 homes and a start of 2 this tries 2, 0, 1; if 0 succeeds, the next call
            // starts at 1.
            var index = (_nextPortalHomeIndex + i) % homes.Count;
            if (homes[index].IsTargetAlive && TryGetAdjacentRoadNode(homes[index], out portalRoad)
                && TryGetRoadPathToEnemyBase(portalRoad, out points))
            {
                _nextPortalHomeIndex = (index + 1) % homes.Count;
                return true;
            }
        }

        (portalRoad, points) = (null, []);
        return false;
    }

    public void PlayPortalInEffectAt(Vector3 position) => PlayPooledEffect(portalInEff, position);

    public void PlayPortalOutEffectAt(Vector3 position) => PlayPooledEffect(portalOutEff, position);

    private static void PlayPooledEffect(ParticleEmitter? template, Vector3 position)
    {
        if (!template.IsAlive())
            return;

        // Duration 1 and longest lifetime 0.5 give 1.6 seconds; very short effects are held for at
        // least 0.2.
        var seconds = Math.Max(template.Duration + template.Lifetime.Max + PortalEffectGraceSeconds, MinPortalEffectSeconds);
        Mgr.Find<EffectManager>()?.CreateEffect(template.Owner, position, autoDestroy: false, effect =>
        {
            effect.SetActive(true);
            effect.Get<ParticleEmitter>()?.Play();
            SupportBehavior.AddCallbackAfter(seconds, () =>
            {
                if (effect.IsAlive())
                    Mgr.Find<EffectManager>()?.DestroyEffect(effect);
            });
        });
    }
}
