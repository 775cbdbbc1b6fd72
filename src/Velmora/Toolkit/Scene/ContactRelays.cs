/*
 * Passes an object's contacts on to whichever callbacks are set. The began, lasts and ended hooks
 * each hand Relay their own pair of callbacks, and Relay picks one by the kind of contact. The two
 * subclasses differ only in whether they take 2D or 3D contacts.
 */
namespace Velmora;

/// <summary>Hands the contacts of its object to callbacks, for an object without a script of its own.</summary>
public abstract class ContactRelay(bool is2D) : Script
{
    /// <summary>Given the other collider.</summary>
    public Action<Collider>? TriggerEnterCallback, TriggerStayCallback, TriggerExitCallback;

    public Action<Contact>? CollisionEnterCallback, CollisionStayCallback, CollisionExitCallback;

    protected override void OnContactBegan(Contact contact) => Relay(contact, TriggerEnterCallback, CollisionEnterCallback);

    protected override void OnContactLasts(Contact contact) => Relay(contact, TriggerStayCallback, CollisionStayCallback);

    protected override void OnContactEnded(Contact contact) => Relay(contact, TriggerExitCallback, CollisionExitCallback);

    private void Relay(Contact contact, Action<Collider>? onTrigger, Action<Contact>? onCollision)
    {
        // An object that has both kinds of contact needs both subclasses, and each contact then
        // reaches just one of them.
        if (contact.Is2D != is2D)
            return;

        if (contact.IsTrigger)
            onTrigger?.Invoke(contact.Other);
        else
            onCollision?.Invoke(contact);
    }
}

public class Collider2DTriggerCom() : ContactRelay(is2D: true);

public class Collider3DTriggerCom() : ContactRelay(is2D: false);
