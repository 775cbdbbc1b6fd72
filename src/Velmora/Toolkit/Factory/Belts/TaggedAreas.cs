namespace Velmora;

/// <summary>A trigger volume that acts on the colliders of one tag. Without a tag it acts on none.</summary>
public abstract class TaggedArea : Script
{
    public string targetTag = "";

    protected sealed override void OnContactBegan(Contact contact)
    {
        if (IsTarget(contact))
            OnItemEntered(contact.Other.Owner);
    }

    protected sealed override void OnContactEnded(Contact contact)
    {
        if (IsTarget(contact))
            OnItemLeft(contact.Other.Owner);
    }

    /// <summary>Once for each of the item's colliders.</summary>
    protected abstract void OnItemEntered(SceneObject item);

    protected virtual void OnItemLeft(SceneObject item) { }

    private bool IsTarget(Contact contact) => contact.IsTrigger && targetTag.Length > 0 && contact.Other.Owner.Tag == targetTag;
}

/// <summary>Destroys the items that enter it.</summary>
public class DestroyAreaCom : TaggedArea
{
    public Action<SceneObject>? onBeforeDestroy;

    protected override void OnItemEntered(SceneObject item)
    {
        if (item.IsDoomed)
            return;

        onBeforeDestroy?.Invoke(item);
        item.Destroy();
    }
}

/// <summary>Gives the items that enter it another surface.</summary>
public class PhysicMaterialChangerCom : TaggedArea
{
    public Surface? targetMaterial;

    protected override void OnItemEntered(SceneObject item) => item.Get<Collider>()?.Surface = targetMaterial;
}
