namespace Velmora;

/// <summary>Gives a plain class one instance per world, made on first use. Safe to reach from any thread.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    public static T inst
    {
        get
        {
            var slot = World.State<Slot>();
            return slot.m_inst ?? Create(slot);
        }
    }

    protected virtual void OnInit() { }

    private static T Create(Slot slot)
    {
        lock (slot.m_lock)
        {
            if (slot.m_inst is { } existing)
                return existing;

            // Stored first, so that an OnInit which asks for the instance gets this one.
            var created = slot.m_inst = new T();
            created.OnInit();
            return created;
        }
    }

    private sealed class Slot
    {
        public readonly Lock m_lock = new();
        public volatile T? m_inst;
    }
}
