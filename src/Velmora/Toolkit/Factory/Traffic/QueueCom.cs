namespace Velmora;

/// <summary>A waiting line: members come in by an entrance, stand on places, and move up when the head is served.</summary>
public class QueueCom : Component
{
    private const float HeadTolerance = 0.55f;
    private const float PlaceTolerance = 0.7f;

    /// <summary>Where a newcomer walks first: the queue's own position, unless it is set.</summary>
    public Transform? enterPos;

    /// <summary>The places, from the head of the line back.</summary>
    public List<Transform> queuePos = [];

    /// <summary>The members, each belonging on the place of its index.</summary>
    public readonly List<IQueueable?> peoples = [];

    public Action<IQueueable>? onPeopleLeaveQueueCb;

    public virtual bool IsFull() => !IsEmpty() && GetOpenQueuePosNum() <= 0;

    public bool IsEmpty() => peoples.Count == 0;

    public bool IsInsde(IQueueable p) => peoples.Contains(p);

    public int GetCurrentPeopleNum() => peoples.Count;

    public int GetOpenQueuePosNum() => queuePos.Count - peoples.Count;

    public IQueueable? GetCurrentFirstPeople() => IsEmpty() ? null : peoples[0];

    public Vector3 GetEnterPos() => (enterPos ?? Transform).Position;

    /// <summary>The place of an index, a negative one counting as the head; null beyond the last.</summary>
    public Transform? GetLastPosTransformInTheQueue(int index) => queuePos.ElementAtOrDefault(Math.Max(index, 0));

    public bool IsFirstPeopleInPosition() => !IsEmpty() && DistanceFromPlace(0) < HeadTolerance;

    public bool AllPeopleInPosition()
    {
        for (var i = 0; i < peoples.Count; i++)
        {
            if (DistanceFromPlace(i) > PlaceTolerance)
                return false;
        }
        return true;
    }

    public virtual void AddPeople(IQueueable p)
    {
        if (IsFull() || IsInsde(p) || GetLastPosTransformInTheQueue(peoples.Count) is not { } place)
            return;

        peoples.Add(p);
        p.currentQueue = this;
        p.MoveTo(GetEnterPos(), () => MoveToAndStandAt(p, place));
    }

    /// <summary>Nobody moves up.</summary>
    public virtual void RemovePeople(IQueueable p)
    {
        if (p.currentQueue == this)
            p.currentQueue = null;
        peoples.Remove(p);
    }

    /// <summary>Empties the line without telling the members.</summary>
    public void CleanPeoples() => peoples.Clear();

    public virtual void MoveToAndStandAt(IQueueable p, Transform t) => p.MoveTo(t.Position, () =>
    {
        if (IsGone(p) || t.IsDestroyed)
            return;

        SetPeopleInPos(p, t);
        p.Idle();
    });

    /// <summary>Puts a member on its place without a walk.</summary>
    public void MakePeopleInPos(IQueueable p)
    {
        if (queuePos.ElementAtOrDefault(peoples.IndexOf(p)) is { } place)
            SetPeopleInPos(p, place);
    }

    /// <summary>Lets the head out and answers it, with everybody else moving up. A head that is missing is only dropped.</summary>
    public virtual IQueueable? QueueMoveForward()
    {
        if (IsEmpty())
            return null;
        if (peoples[0] is not { } head)
        {
            peoples.RemoveAt(0);
            return null;
        }

        RefreshAllStands();
        RemovePeople(head);
        head.OnExitQueue(this);
        onPeopleLeaveQueueCb?.Invoke(head);
        return head;
    }

    /// <summary>Sends everybody behind the head one place forward.</summary>
    public void RefreshAllStands()
    {
        for (var i = 1; i < peoples.Count && i <= queuePos.Count; i++)
        {
            if (peoples[i] is { } member && !IsGone(member))
                MoveToAndStandAt(member, queuePos[i - 1]);
        }
    }

    private static bool IsGone(IQueueable member) => member is Entity { IsDestroyed: true };

    private static void SetPeopleInPos(IQueueable p, Transform t)
    {
        p.SetAgentEnable(false);
        p.SetPos(t.Position);
        p.SetRot(t.Angles);
    }

    /// <summary>Seen from above; null without a member or a place.</summary>
    private float? DistanceFromPlace(int index) =>
        index < queuePos.Count ? peoples[index]?.GetPos().DistanceXZ(queuePos[index].Position) : null;
}
