namespace Velmora;

/// <summary>A member of a <see cref="QueueCom"/>. The queue says where to go; the walking is the member's own.</summary>
public interface IQueueable
{
    QueueCom? currentQueue { get; set; }

    /// <summary>Walks to a world point, and calls back once on arrival.</summary>
    void MoveTo(Vector3 p, Action cb);

    void Idle();

    Vector3 GetPos();

    void SetPos(Vector3 p);

    /// <param name="r">Angles in degrees.</param>
    void SetRot(Vector3 r);

    /// <summary>Switches whatever steers the member on or off.</summary>
    void SetAgentEnable(bool enable);

    /// <summary>The member has left the head of the line.</summary>
    void OnExitQueue(QueueCom q);
}
